using System.Numerics;
using TimberTrail.Platform.Animation;
using static TimberTrail.Game.Content.Rigs.QuadrupedRig;
using static TimberTrail.Game.Content.Rigs.RigMath;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// The ground animals' clips, shared by every proportion of the rig. The trunk's positive pitch tips its front
/// down; a leg's negative pitch swings it forward; the jaw's positive pitch opens the mouth.
/// </summary>
public static class QuadrupedClips
{
    /// <summary>A diagonal-pair walk: front left with back right, then the other pair.</summary>
    public static readonly PoseClip Walk = new("walk", 1f, true,
        new BoneTrack(Body, t => Euler(1.5f * Wave(t, 0f, 2f), 0f, 2f * Wave(t)), t => new Vector3(0f, 0.02f * CosWave(t, 0f, 2f), 0f)),
        new BoneTrack(Neck, t => Pitch(4f * Wave(t, 0.1f, 2f))),
        new BoneTrack(Head, t => Pitch(-3f * Wave(t, 0.1f, 2f))),
        new BoneTrack(Tail, t => Yaw(10f * Wave(t))),
        new BoneTrack(FrontLegL, t => Pitch(-26f * Wave(t))),
        new BoneTrack(BackLegR, t => Pitch(-26f * Wave(t))),
        new BoneTrack(FrontLegR, t => Pitch(-26f * Wave(t, 0.5f))),
        new BoneTrack(BackLegL, t => Pitch(-26f * Wave(t, 0.5f))));

    /// <summary>Standing and breathing, the head swaying slowly.</summary>
    public static readonly PoseClip Idle = new("idle", 3f, true,
        new BoneTrack(Body, Offset: t => new Vector3(0f, 0.01f * Wave(t, 0f, 2f), 0f)),
        new BoneTrack(Neck, t => Pitch(6f + 3f * Wave(t))),
        new BoneTrack(Head, t => Euler(2f * Wave(t, 0.25f), 14f * Wave(t), 0f)),
        new BoneTrack(Tail, t => Yaw(6f * Wave(t, 0f, 2f))));

    /// <summary>On guard: looks round at the viewer, tail flicking.</summary>
    public static readonly PoseClip Idle1 = new("idle1", 2.5f, true,
        new BoneTrack(Body, Offset: t => new Vector3(0f, 0.01f * Wave(t, 0f, 2f), 0f)),
        new BoneTrack(Neck, t => Pitch(-6f * Pulse(t, 0.1f, 0.4f, 0.9f))),
        new BoneTrack(Head, t => Euler(-6f * Pulse(t, 0.1f, 0.4f, 0.9f), -40f * Pulse(t, 0.1f, 0.35f, 0.85f), 0f)),
        new BoneTrack(Jaw, t => Pitch(6f * Pulse(t, 0.45f, 0.55f, 0.65f))),
        new BoneTrack(Tail, t => Yaw(18f * Wave(t, 0f, 5f))));

    /// <summary>Rears the front up, throws the head back and opens wide, with a shake.</summary>
    public static readonly PoseClip Roar = new("roar", 1.6f, false,
        new BoneTrack(Body, t => Pitch(-10f * Pulse(t, 0f, 0.3f, 1f)), t => new Vector3(0f, 0.05f * Pulse(t, 0f, 0.3f, 1f), -0.05f * Pulse(t, 0f, 0.3f, 1f))),
        new BoneTrack(Neck, t => Pitch(-28f * Pulse(t, 0.05f, 0.35f, 0.9f))),
        new BoneTrack(Head, t => Euler(-14f * Pulse(t, 0.1f, 0.35f, 0.9f), 7f * Wave(t, 0f, 7f) * Pulse(t, 0.3f, 0.5f, 0.8f), 0f)),
        new BoneTrack(Jaw, t => Pitch(38f * Pulse(t, 0.15f, 0.35f, 0.85f))),
        new BoneTrack(FrontLegL, t => Pitch(-14f * Pulse(t, 0f, 0.3f, 1f))),
        new BoneTrack(FrontLegR, t => Pitch(-8f * Pulse(t, 0f, 0.3f, 1f))),
        new BoneTrack(Tail, t => Pitch(-25f * Pulse(t, 0f, 0.3f, 1f))));

    /// <summary>A lunge: crouch, spring forward with the jaw snapping, and back.</summary>
    public static readonly PoseClip Attack1 = new("attack1", 0.9f, false,
        new BoneTrack(Body, t => Pitch(8f * Pulse(t, 0.1f, 0.35f, 1f)), t => new Vector3(0f, -0.06f * Pulse(t, 0f, 0.15f, 0.3f), 0.3f * Pulse(t, 0.1f, 0.35f, 1f))),
        new BoneTrack(Neck, t => Pitch(22f * Pulse(t, 0.1f, 0.35f, 1f))),
        new BoneTrack(Head, t => Pitch(-10f * Pulse(t, 0.1f, 0.35f, 1f))),
        new BoneTrack(Jaw, t => Pitch(40f * Pulse(t, 0.2f, 0.33f, 0.55f))),
        new BoneTrack(FrontLegL, t => Pitch(-30f * Pulse(t, 0.1f, 0.35f, 1f))),
        new BoneTrack(FrontLegR, t => Pitch(-24f * Pulse(t, 0.1f, 0.35f, 1f))),
        new BoneTrack(BackLegL, t => Pitch(24f * Pulse(t, 0.1f, 0.35f, 1f))),
        new BoneTrack(BackLegR, t => Pitch(20f * Pulse(t, 0.1f, 0.35f, 1f))));

    /// <summary>The fox's quick snap downwards and forwards.</summary>
    public static readonly PoseClip Bite = new("bite", 0.6f, false,
        new BoneTrack(Body, Offset: t => new Vector3(0f, 0f, 0.1f * Pulse(t, 0f, 0.35f, 1f))),
        new BoneTrack(Neck, t => Pitch(32f * Pulse(t, 0f, 0.35f, 1f))),
        new BoneTrack(Head, t => Pitch(12f * Pulse(t, 0f, 0.35f, 1f))),
        new BoneTrack(Jaw, t => Pitch(45f * Pulse(t, 0.15f, 0.35f, 0.6f))),
        new BoneTrack(Tail, t => Pitch(-20f * Pulse(t, 0f, 0.35f, 1f))));
}
