namespace TimberTrail.Platform.Animation;

/// <summary>A UI or object tween: keyframes of offset, scale, rotation and alpha on the animated object itself.</summary>
public sealed class TweenClip : AnimationClip
{
    private readonly TweenKey[] _keys;
    private readonly string[] _channel = [""];
    private readonly ChannelProperties _properties;

    public TweenClip(string name, bool loop, params TweenKey[] keys) : base(name, LastTime(name, keys), loop)
    {
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException($"Keys of tween '{name}' must be in time order.", nameof(keys));
        _keys = keys;
        var rest = new TweenKey(0f);
        foreach (var key in keys)
        {
            if (key.Offset != rest.Offset) _properties |= ChannelProperties.Offset;
            if (key.Rotation != rest.Rotation) _properties |= ChannelProperties.Rotation;
            if (key.Scale != rest.Scale) _properties |= ChannelProperties.Scale;
            if (key.Alpha != rest.Alpha) _properties |= ChannelProperties.Alpha;
        }
    }

    /// <summary>The object the tween moves: "" is the animated object itself, a name one of its descendants.</summary>
    public string Target
    {
        get => _channel[0];
        init => _channel[0] = value;
    }

    public override IReadOnlyList<string> Channels => _channel;

    public override ChannelProperties PropertiesOf(int channel) => _properties;

    public override void Sample(float normalizedTime, ReadOnlySpan<int> slots, Span<ChannelPose> pose) =>
        pose[slots[0]] = PoseAt(normalizedTime * Duration);

    /// <summary>The pose at <paramref name="time"/> seconds; on and after the last key it is exactly that key.</summary>
    public ChannelPose PoseAt(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].ToPose();
        for (int i = 1; i < _keys.Length; i++)
        {
            var to = _keys[i];
            if (time >= to.Time) continue;
            var from = _keys[i - 1];
            float span = to.Time - from.Time;
            float w = EasingCurves.Apply(to.Ease, (time - from.Time) / span);
            return Mix(from.ToPose(), to.ToPose(), w);
        }
        return _keys[^1].ToPose();
    }

    /// <summary>Unclamped, so an overshooting ease can carry a scale past its key.</summary>
    private static ChannelPose Mix(in ChannelPose a, in ChannelPose b, float w) => new()
    {
        Offset = a.Offset + (b.Offset - a.Offset) * w,
        Rotation = System.Numerics.Quaternion.Slerp(a.Rotation, b.Rotation, Math.Clamp(w, 0f, 1f)),
        Scale = a.Scale + (b.Scale - a.Scale) * w,
        Alpha = Math.Clamp(a.Alpha + (b.Alpha - a.Alpha) * w, 0f, 1f),
    };

    private static float LastTime(string name, TweenKey[] keys)
    {
        if (keys.Length < 2) throw new ArgumentException($"Tween '{name}' needs at least two keys.", nameof(keys));
        return keys[^1].Time;
    }
}
