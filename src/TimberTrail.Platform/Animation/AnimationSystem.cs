namespace TimberTrail.Platform.Animation;

/// <summary>
/// Advances the scene's animators and clip players once a frame. Components register themselves while they are
/// active and enabled, so a frame walks a flat list instead of searching the tree.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<AnimatedComponent?> _running = new();
    private bool _hasGaps;

    /// <summary>How many animators and clip players advance each frame.</summary>
    public int Count { get; private set; }

    internal void Register(AnimatedComponent component)
    {
        if (component.SystemIndex >= 0) return;
        component.SystemIndex = _running.Count;
        _running.Add(component);
        Count++;
    }

    /// <summary>Leaves a gap rather than shifting the list, because an animation event may unregister mid-walk.</summary>
    internal void Unregister(AnimatedComponent component)
    {
        int index = component.SystemIndex;
        if (index < 0) return;
        _running[index] = null;
        component.SystemIndex = -1;
        _hasGaps = true;
        Count--;
    }

    internal void Advance(float scaledDelta, float realDelta)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var component = _running[i];
            if (component == null) continue;
            component.Advance(component.UpdateMode == AnimationUpdateMode.RealTime ? realDelta : scaledDelta);
        }
        if (_hasGaps) Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            var component = _running[read];
            if (component == null) continue;
            component.SystemIndex = write;
            _running[write++] = component;
        }
        _running.RemoveRange(write, _running.Count - write);
        _hasGaps = false;
    }
}
