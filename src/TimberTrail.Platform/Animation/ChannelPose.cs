/*
 * Carries one slot's pose through a frame: ClipMixer resets it to Rest, lets the clip overwrite
 * parts, blends it with the outgoing pose during a fade, then writes it out through ApplyTo.
 */
using System.Numerics;

namespace TimberTrail.Platform.Animation;

/// <summary>One channel's pose relative to its rest pose; the default-constructed value is not the rest pose, <see cref="Rest"/> is.</summary>
public struct ChannelPose
{
    public Vector3 Offset;
    public Quaternion Rotation;
    public Vector3 Scale;
    public float Alpha;

    public static ChannelPose Rest => new() { Offset = Vector3.Zero, Rotation = Quaternion.Identity, Scale = Vector3.One, Alpha = 1f };

    public static ChannelPose Blend(in ChannelPose from, in ChannelPose to, float weight)
    {
        // Returns the target exactly, so a finished fade leaves no rounding. Below 1 the weight is
        // not clamped here; 0.25 takes alpha from 1 towards 0 to 0.75.
        if (weight >= 1f) return to;
        return new ChannelPose
        {
            Offset = Vector3.Lerp(from.Offset, to.Offset, weight),
            Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, weight),
            Scale = Vector3.Lerp(from.Scale, to.Scale, weight),
            Alpha = from.Alpha + (to.Alpha - from.Alpha) * weight,
        };
    }

    public readonly void ApplyTo(ITweenTarget target, ChannelProperties properties)
    {
        // Parts outside the mask are not written, so other code can drive them.
        if ((properties & ChannelProperties.Offset) != 0) target.SetOffset(Offset);
        if ((properties & ChannelProperties.Rotation) != 0) target.SetRotation(Rotation);
        if ((properties & ChannelProperties.Scale) != 0) target.SetScale(Scale);
        if ((properties & ChannelProperties.Alpha) != 0) target.SetAlpha(Alpha);
    }
}
