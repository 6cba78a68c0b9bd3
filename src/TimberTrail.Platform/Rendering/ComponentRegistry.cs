using TimberTrail.Platform.Maths;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// The active components of one kind, in the order they became active. Removal leaves a hole rather than shifting,
/// so the list can be walked while the hooks it triggers switch objects on and off; holes close on <see cref="Compact"/>.
/// </summary>
public sealed class ComponentRegistry<T> where T : class
{
    private readonly List<T?> _items = new();
    private bool _hasHoles;
    private int _headroom;

    /// <summary>Slots, including holes left since the last compaction: skip nulls.</summary>
    public int Count => _items.Count;

    public T? this[int index] => _items[index];

    /// <summary>Room for <paramref name="more"/> components beyond the slots in use, kept as the registry fills.</summary>
    internal void Reserve(int more)
    {
        _headroom = Math.Max(_headroom, more);
        KeepHeadroom();
    }

    /// <summary>
    /// After a tree joined the scene: room again for the reserved components on top of the slots in use, so copies
    /// cloned in meanwhile do not leave a pooled one to grow the list when it comes out.
    /// </summary>
    internal void KeepHeadroom()
    {
        Room.AtLeast(_items, _items.Count + _headroom);
    }

    internal void Add(T item)
    {
        var reg = (IRegistered)item;
        if (reg.RegistryIndex >= 0) return;
        reg.RegistryIndex = _items.Count;
        _items.Add(item);
    }

    internal void Remove(T item)
    {
        var reg = (IRegistered)item;
        int i = reg.RegistryIndex;
        if (i < 0) return;
        if (i < _items.Count && ReferenceEquals(_items[i], item)) _items[i] = null;
        reg.RegistryIndex = -1;
        _hasHoles = true;
    }

    internal void Compact()
    {
        if (!_hasHoles) return;
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var item = _items[r];
            if (item == null) continue;
            ((IRegistered)item).RegistryIndex = w;
            _items[w++] = item;
        }
        _items.RemoveRange(w, _items.Count - w);
        _hasHoles = false;
    }
}
