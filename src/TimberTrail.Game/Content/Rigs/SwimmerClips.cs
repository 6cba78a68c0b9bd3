using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using static TimberTrail.Game.Content.Rigs.RigMath;
using static TimberTrail.Game.Content.Rigs.SwimmerRig;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// The water animals' clips: a swim whose wave runs from the head to the tail fin, and a leap pose, arched, with
/// quick tail kicks, for the moment it is out of the water.
/// </summary>
public static class SwimmerClips
{
    public static readonly PoseClip SharkSwim = new("swim", 1.2f, true,
        new BoneTrack(Body, t => Yaw(3f * Wave(t, -0.1f))),
        new BoneTrack(Head, t => Yaw(6f * Wave(t))),
        new BoneTrack(Tail, t => Yaw(-14f * Wave(t, 0.15f))),
        new BoneTrack(Fin, t => Yaw(-26f * Wave(t, 0.3f))));

    public static readonly PoseClip DolphinSwim = new("swim", 1.1f, true,
        new BoneTrack(Body, t => Pitch(4f * Wave(t, -0.1f))),
        new BoneTrack(Head, t => Pitch(5f * Wave(t))),
        new BoneTrack(Tail, t => Pitch(-14f * Wave(t, 0.15f))),
        new BoneTrack(Fin, t => Pitch(-28f * Wave(t, 0.3f))));

    public static readonly PoseClip Leap = new("leap", 0.8f, true,
        new BoneTrack(Head, t => Pitch(-14f + 2f * Wave(t, 0f, 2f))),
        new BoneTrack(Tail, t => Pitch(16f + 5f * Wave(t, 0.1f, 2f))),
        new BoneTrack(Fin, t => Pitch(24f + 16f * Wave(t, 0.2f, 2f))));

    /// <summary>A clip player that plays <paramref name="swim"/> from the start; "leap" on request.</summary>
    public static ClipPlayer AddTo(SceneObject root, PoseClip swim) => root.AddScript(new ClipPlayer()).Add(swim).Add(Leap);
}
