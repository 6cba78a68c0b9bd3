using System.Numerics;

namespace TimberTrail.Platform.Animation;

/// <summary>
/// The whole pose of a tweened object at <see cref="Time"/> seconds, reached from the previous key with <see cref="Ease"/>.
/// Unset parts stay at rest: no offset, unit scale, no rotation, opaque.
/// </summary>
public readonly record struct TweenKey(float Time, Easing Ease = Easing.Linear)
{
    public Vector3 Offset { get; init; }
    public Vector3 Scale { get; init; } = Vector3.One;
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public float Alpha { get; init; } = 1f;

    public ChannelPose ToPose() => new() { Offset = Offset, Rotation = Rotation, Scale = Scale, Alpha = Alpha };
}
