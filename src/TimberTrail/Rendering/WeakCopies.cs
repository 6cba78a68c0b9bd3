namespace TimberTrail.Rendering;

/// <summary>
/// Copies made from objects (the GPU's copy of a mesh), kept while the object lives and freed once it is gone: a
/// scene's own meshes go with their scene, while those every scene shares are made once. Without this, every scene
/// load left its meshes on the GPU until the window closed.
/// </summary>
internal sealed class WeakCopies<TOwner, TCopy> where TOwner : class
{
    private readonly Dictionary<int, (WeakReference<TOwner> Owner, TCopy Copy)> _copies = new();
    private readonly List<int> _gone = new();

    public int Count => _copies.Count;

    public bool TryGet(int id, out TCopy copy)
    {
        bool found = _copies.TryGetValue(id, out var entry);
        copy = entry.Copy;
        return found;
    }

    public void Add(int id, TOwner owner, TCopy copy) => _copies[id] = (new WeakReference<TOwner>(owner), copy);

    /// <summary>Frees the copies of the objects that are gone; the collection before each scene load has let the last scene's go.</summary>
    public void Sweep(Action<TCopy> free)
    {
        _gone.Clear();
        foreach (var (id, entry) in _copies)
            if (!entry.Owner.TryGetTarget(out _)) _gone.Add(id);
        foreach (int id in _gone)
        {
            free(_copies[id].Copy);
            _copies.Remove(id);
        }
    }

    public void Clear(Action<TCopy> free)
    {
        foreach (var entry in _copies.Values) free(entry.Copy);
        _copies.Clear();
    }
}
