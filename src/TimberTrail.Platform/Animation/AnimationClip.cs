using System.Numerics;

namespace TimberTrail.Platform.Animation;

/// <summary>
/// A named clip of <see cref="Duration"/> seconds over a set of named channels. The clip only computes poses;
/// which object each channel moves is decided when an animator binds it.
/// </summary>
public abstract class AnimationClip
{
    private readonly List<AnimationEvent> _events = new();

    protected AnimationClip(string name, float duration, bool loop)
    {
        if (!(duration > 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, $"Clip '{name}' needs a positive duration.");
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }

    /// <summary>Root velocity in the animated object's own axes, in units per second of clip time.</summary>
    public Vector3 RootVelocity { get; init; }

    /// <summary>Scales <see cref="RootVelocity"/> over normalized time (a run-out that slows to a stand); null means constant.</summary>
    public Func<float, float>? RootSpeedCurve { get; init; }

    /// <summary>The channel names this clip writes; "" is the animated object itself.</summary>
    public abstract IReadOnlyList<string> Channels { get; }

    /// <summary>What the clip moves on its <paramref name="channel"/>-th channel.</summary>
    public abstract ChannelProperties PropertiesOf(int channel);

    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds an event; returns the clip so content can chain its events.</summary>
    public AnimationClip WithEvent(float time, string method)
    {
        if (time < 0f || time > Duration) throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{method}' lies outside clip '{Name}'.");
        _events.Add(new AnimationEvent(time, method));
        return this;
    }

    /// <summary>Writes the pose at <paramref name="normalizedTime"/> (0..1) into the slots <paramref name="slots"/> names for each channel.</summary>
    public abstract void Sample(float normalizedTime, ReadOnlySpan<int> slots, Span<ChannelPose> pose);

    /// <summary>The root's displacement in own axes while the clip plays from <paramref name="fromTime"/> to <paramref name="toTime"/> seconds.</summary>
    public Vector3 RootDisplacement(float fromTime, float toTime)
    {
        if (RootVelocity == Vector3.Zero || toTime <= fromTime) return Vector3.Zero;
        if (RootSpeedCurve == null) return RootVelocity * (toTime - fromTime);
        // Midpoint rule: a frame is short against any curve the content uses.
        float mid = Normalize(0.5f * (fromTime + toTime));
        return RootVelocity * (RootSpeedCurve(mid) * (toTime - fromTime));
    }

    /// <summary>Clip seconds (unwrapped) to normalized time: looping clips wrap, the others hold their end.</summary>
    public float Normalize(float time)
    {
        if (!Loop) return Math.Clamp(time / Duration, 0f, 1f);
        float t = time / Duration;
        t -= MathF.Floor(t);
        return t;
    }
}
