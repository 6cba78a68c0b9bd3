using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Animation;

/// <summary>
/// The targets an animator's clips move, one slot per channel name: "" is the animated object, any other name the
/// first descendant of that name (a bone). Each target is its own <see cref="ITweenTarget"/> script if it has one
/// (a UI element), else a plain-object adapter.
/// </summary>
internal sealed class ChannelSet
{
    private readonly SceneObject _owner;
    private readonly Dictionary<string, int> _slots = new();
    private readonly List<ITweenTarget> _targets = new();
    private readonly List<ChannelProperties> _written = new();

    public ChannelSet(SceneObject owner) => _owner = owner;

    public int Count => _targets.Count;

    public ITweenTarget this[int slot] => _targets[slot];

    /// <summary>Everything any bound clip moves on this slot: those parts go back to rest when the playing clip leaves them alone.</summary>
    public ChannelProperties WrittenAt(int slot) => _written[slot];

    public int SlotOf(string channel)
    {
        if (_slots.TryGetValue(channel, out int slot)) return slot;
        var obj = channel.Length == 0 ? _owner : FindDescendant(_owner, channel)
            ?? throw new InvalidOperationException($"'{_owner.Name}' has no bone '{channel}' for its clips.");
        slot = _targets.Count;
        _targets.Add(obj.GetComponent<ITweenTarget>() ?? new SceneObjectTweenTarget(obj));
        _written.Add(ChannelProperties.None);
        _slots.Add(channel, slot);
        return slot;
    }

    public ClipBinding Bind(AnimationClip clip)
    {
        var channels = clip.Channels;
        var slots = new int[channels.Count];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = SlotOf(channels[i]);
            _written[slots[i]] |= clip.PropertiesOf(i);
        }
        return new ClipBinding(clip, slots, _owner);
    }

    private static SceneObject? FindDescendant(SceneObject root, string name)
    {
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name) return children[i];
            var deeper = FindDescendant(children[i], name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
