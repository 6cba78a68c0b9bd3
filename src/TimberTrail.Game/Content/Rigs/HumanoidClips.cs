using System.Numerics;
using TimberTrail.Platform.Animation;
using static TimberTrail.Game.Content.Rigs.HumanoidRig;
using static TimberTrail.Game.Content.Rigs.RigMath;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// The humanoid's clips. Angles are in degrees about the bone's own axes: a positive pitch swings a hanging limb
/// backwards and tips the trunk forwards.
/// </summary>
public static class HumanoidClips
{
    /// <summary>Root speed of the run at playback speed 1, in units per second.</summary>
    public const float RunSpeed = 5f;

    /// <summary>One run cycle (two strides) in seconds at playback speed 1.</summary>
    public const float RunCycle = 0.5f;

    public const float WalkSpeed = 1f;

    public static readonly PoseClip Idle = new("idle", 2.4f, true,
        new BoneTrack(Hips, Offset: t => new Vector3(0f, 0.008f * Wave(t, 0f, 2f) - 0.008f, 0f)),
        new BoneTrack(Spine, t => Pitch(2f + 1.5f * Wave(t))),
        new BoneTrack(Chest, t => Pitch(1.5f * Wave(t, 0.15f))),
        new BoneTrack(Head, t => Euler(-3f + 2f * Wave(t, 0.3f), 14f * Wave(t, 0.1f), 0f)),
        new BoneTrack(UpperArmL, t => Euler(3f * Wave(t), 0f, 7f + 2f * Wave(t, 0.2f))),
        new BoneTrack(UpperArmR, t => Euler(3f * Wave(t, 0.5f), 0f, -7f - 2f * Wave(t, 0.2f))),
        new BoneTrack(LowerArmL, _ => Pitch(-14f)),
        new BoneTrack(LowerArmR, _ => Pitch(-14f)),
        new BoneTrack(UpperLegL, t => Pitch(-4f + 2f * Wave(t, 0f, 2f))),
        new BoneTrack(UpperLegR, t => Pitch(-4f + 2f * Wave(t, 0f, 2f))),
        new BoneTrack(LowerLegL, t => Pitch(6f - 3f * Wave(t, 0f, 2f))),
        new BoneTrack(LowerLegR, t => Pitch(6f - 3f * Wave(t, 0f, 2f))));

    /// <summary>
    /// A lively run: long strides, knees folding through the swing, arms pumping against the legs, the trunk
    /// leaning into the run and the hips bobbing twice a cycle.
    /// </summary>
    public static readonly PoseClip Run = new("run", RunCycle, true,
        new BoneTrack(Hips, t => Yaw(-9f * Wave(t)), t => new Vector3(0f, 0.05f * CosWave(t, 0.1f, 2f) - 0.035f, 0f)),
        new BoneTrack(Spine, t => Pitch(15f + 2f * CosWave(t, 0f, 2f))),
        new BoneTrack(Chest, t => Euler(5f, 10f * Wave(t), 0f)),
        new BoneTrack(Head, t => Pitch(-14f - 3f * CosWave(t, 0f, 2f))),
        new BoneTrack(UpperArmL, t => Euler(48f * Wave(t) + 5f, 0f, 10f)),
        new BoneTrack(UpperArmR, t => Euler(48f * Wave(t, 0.5f) + 5f, 0f, -10f)),
        new BoneTrack(LowerArmL, t => Pitch(-85f + 15f * Wave(t, 0.25f))),
        new BoneTrack(LowerArmR, t => Pitch(-85f + 15f * Wave(t, 0.75f))),
        new BoneTrack(UpperLegL, t => Pitch(Thigh(t, 0f))),
        new BoneTrack(UpperLegR, t => Pitch(Thigh(t, 0.5f))),
        new BoneTrack(LowerLegL, t => Pitch(Knee(t, 0f))),
        new BoneTrack(LowerLegR, t => Pitch(Knee(t, 0.5f))))
    {
        RootVelocity = new Vector3(0f, 0f, RunSpeed),
    };

    /// <summary>Brakes from full run to a stand in a little over half a second: front foot planted, trunk rocking back.</summary>
    public static readonly PoseClip Stop = new("stop", 0.6f, false,
        new BoneTrack(Hips, Offset: t => new Vector3(0f, -0.07f * Pulse(t, 0f, 0.35f, 1f), 0f)),
        new BoneTrack(Spine, t => Pitch(15f * (1f - Smooth(t, 0f, 0.3f)) - 10f * Pulse(t, 0.15f, 0.45f, 1f))),
        new BoneTrack(Head, t => Pitch(-10f * (1f - Smooth(t, 0f, 0.6f)))),
        new BoneTrack(UpperArmL, t => Euler(-35f * Pulse(t, 0f, 0.35f, 1f), 0f, 10f - 3f * Smooth(t, 0.3f, 1f))),
        new BoneTrack(UpperArmR, t => Euler(-20f * Pulse(t, 0f, 0.4f, 1f), 0f, -10f + 3f * Smooth(t, 0.3f, 1f))),
        new BoneTrack(LowerArmL, t => Pitch(-85f + 71f * Smooth(t, 0.2f, 1f))),
        new BoneTrack(LowerArmR, t => Pitch(-85f + 71f * Smooth(t, 0.2f, 1f))),
        new BoneTrack(UpperLegL, t => Pitch(-38f * (1f - Smooth(t, 0.25f, 1f)) - 4f * Smooth(t, 0.25f, 1f))),
        new BoneTrack(UpperLegR, t => Pitch(25f * (1f - Smooth(t, 0.2f, 0.9f)) - 4f * Smooth(t, 0.2f, 0.9f))),
        new BoneTrack(LowerLegL, t => Pitch(12f + 10f * Pulse(t, 0f, 0.35f, 1f) - 6f * Smooth(t, 0.5f, 1f))),
        new BoneTrack(LowerLegR, t => Pitch(45f * (1f - Smooth(t, 0.15f, 0.8f)) + 6f * Smooth(t, 0.15f, 0.8f))))
    {
        RootVelocity = new Vector3(0f, 0f, RunSpeed),
        RootSpeedCurve = t => (1f - t) * (1f - t),
    };

    /// <summary>The hazard figures' steady walk toward their waypoint.</summary>
    public static readonly PoseClip Walk = new("walk", 1.1f, true,
        new BoneTrack(Hips, t => Yaw(-5f * Wave(t)), t => new Vector3(0f, 0.02f * CosWave(t, 0f, 2f) - 0.01f, 0f)),
        new BoneTrack(Spine, _ => Pitch(3f)),
        new BoneTrack(Chest, t => Yaw(5f * Wave(t))),
        new BoneTrack(Head, t => Pitch(-3f + 2f * CosWave(t, 0f, 2f))),
        new BoneTrack(UpperArmL, t => Euler(22f * Wave(t), 0f, 6f)),
        new BoneTrack(UpperArmR, t => Euler(22f * Wave(t, 0.5f), 0f, -6f)),
        new BoneTrack(LowerArmL, t => Pitch(-22f + 8f * Wave(t, 0.25f))),
        new BoneTrack(LowerArmR, t => Pitch(-22f + 8f * Wave(t, 0.75f))),
        new BoneTrack(UpperLegL, t => Pitch(-3f - 26f * Wave(t))),
        new BoneTrack(UpperLegR, t => Pitch(-3f - 26f * Wave(t, 0.5f))),
        new BoneTrack(LowerLegL, t => Pitch(8f + 40f * MathF.Max(0f, CosWave(t)))),
        new BoneTrack(LowerLegR, t => Pitch(8f + 40f * MathF.Max(0f, CosWave(t, 0.5f)))))
    {
        RootVelocity = new Vector3(0f, 0f, WalkSpeed),
    };

    /// <summary>The thigh swings forward (negative pitch) through the first half of its cycle.</summary>
    private static float Thigh(float t, float phase) => -12f - 52f * Wave(t, phase);

    /// <summary>The knee folds while its thigh swings forward, and stays nearly straight under load.</summary>
    private static float Knee(float t, float phase)
    {
        float swing = MathF.Max(0f, CosWave(t, phase));
        return 18f + 95f * swing * swing;
    }
}
