using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// Puts on an animal's root what its handler script expects: an animator for the bear, wolf and pig; a clip player
/// with "walk", "idle1" and "attack1" for the deer and rabbit; one with "idle", "idle1" and "bite" for the fox.
/// The scripts move the animals themselves, so no clip carries root motion.
/// </summary>
public static class QuadrupedAnimation
{
    public static AnimatedComponent AddTo(SceneObject root, QuadrupedKind kind) => kind switch
    {
        QuadrupedKind.Bear or QuadrupedKind.Wolf or QuadrupedKind.Pig =>
            root.AddScript(new Animator { Controller = QuadrupedControllers.Threatening, ApplyRootMotion = false }),
        QuadrupedKind.Fox => root.AddScript(new ClipPlayer())
            .Add(QuadrupedClips.Idle).Add(QuadrupedClips.Idle1).Add(QuadrupedClips.Bite),
        _ => GroundAnimalClips(root.AddScript(new ClipPlayer())),
    };

    private static ClipPlayer GroundAnimalClips(ClipPlayer player)
    {
        player.Add(QuadrupedClips.Walk).Add(QuadrupedClips.Idle1).Add(QuadrupedClips.Attack1);
        player.DefaultClip = QuadrupedClips.Idle1.Name;
        return player;
    }

    /// <summary>The rig and its animation in one call: what an animal's template starts from.</summary>
    public static AnimatedComponent Build(SceneObject root, QuadrupedKind kind)
    {
        QuadrupedRig.Build(root, kind);
        return AddTo(root, kind);
    }
}
