using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Animation;

/// <summary>A clip bound to one animator: where each of its channels goes and, once first fired, its event calls.</summary>
internal sealed class ClipBinding
{
    private readonly int[] _slots;
    private readonly Action?[] _calls;
    private readonly SceneObject _owner;

    public ClipBinding(AnimationClip clip, int[] slots, SceneObject owner)
    {
        Clip = clip;
        _slots = slots;
        _owner = owner;
        _calls = new Action?[clip.Events.Count];
    }

    public AnimationClip Clip { get; }
    public ReadOnlySpan<int> Slots => _slots;

    /// <summary>Every event's call resolved now, for an owner whose scripts are all attached already.</summary>
    public void ResolveEvents()
    {
        for (int i = 0; i < _calls.Length; i++) _calls[i] ??= AnimationEventCaller.Resolve(_owner, Clip.Events[i].Method);
    }

    /// <summary>Resolved at the first firing, when every script of the object is attached.</summary>
    public void Fire(int eventIndex) =>
        (_calls[eventIndex] ??= AnimationEventCaller.Resolve(_owner, Clip.Events[eventIndex].Method))();
}
