using System.Numerics;
using TimberTrail.Platform.Animation;
using static TimberTrail.Game.Content.Rigs.BirdRig;
using static TimberTrail.Game.Content.Rigs.RigMath;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// The crow's clips. They are timed fast at speed 1 because the birds play them at 0.4: a flap then takes 0.9 s
/// and a soar's sway 5 s. A positive roll raises the left wing.
/// </summary>
public static class BirdClips
{
    public static readonly PoseClip CrowFlap = new("CrowFlap", 0.36f, true,
        new BoneTrack(Body, t => Pitch(-4f * Wave(t, 0.25f)), t => new Vector3(0f, -0.04f * Wave(t), 0f)),
        new BoneTrack(Head, t => Pitch(4f * Wave(t, 0.25f))),
        new BoneTrack(WingL, t => Roll(10f + 42f * Wave(t))),
        new BoneTrack(WingR, t => Roll(-10f - 42f * Wave(t))),
        new BoneTrack(WingTipL, t => Roll(-5f + 28f * Wave(t, -0.12f))),
        new BoneTrack(WingTipR, t => Roll(5f - 28f * Wave(t, -0.12f))),
        new BoneTrack(Tail, t => Pitch(6f * Wave(t, 0.3f))));

    public static readonly PoseClip CrowSoar = new("CrowSoar", 2f, true,
        new BoneTrack(Body, t => Roll(7f * Wave(t)), t => new Vector3(0f, 0.03f * Wave(t, 0.25f), 0f)),
        new BoneTrack(Head, t => Euler(3f, -8f * Wave(t), -5f * Wave(t))),
        new BoneTrack(WingL, t => Roll(9f + 3f * Wave(t, 0f, 2f))),
        new BoneTrack(WingR, t => Roll(-9f - 3f * Wave(t, 0f, 2f))),
        new BoneTrack(WingTipL, t => Roll(-6f + 2f * Wave(t, 0.1f, 2f))),
        new BoneTrack(WingTipR, t => Roll(6f - 2f * Wave(t, 0.1f, 2f))),
        new BoneTrack(Tail, t => Yaw(8f * Wave(t, 0.1f))));

    /// <summary>The crow's clip player: <paramref name="defaultClip"/> plays from the start, the birds set its speed.</summary>
    public static ClipPlayer AddTo(Platform.Scenes.SceneObject root, string defaultClip)
    {
        var player = root.AddScript(new ClipPlayer()).Add(CrowFlap).Add(CrowSoar);
        player.DefaultClip = defaultClip;
        return player;
    }
}
