using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// What an animal's handler script expects on its model, one set per way of being driven: an animator for the
/// animals that roar on triggers; a clip player with "walk", "idle1" and "attack1" for the grazers; one with "idle",
/// "idle1" and "bite" for the one that sits and snaps. The scripts move the animals themselves, so no clip carries root motion.
/// </summary>
public static class QuadrupedAnimation
{
    public static AnimatedComponent Threatening(SceneObject root) =>
        root.AddScript(new Animator { Controller = QuadrupedControllers.Threatening, ApplyRootMotion = false });

    public static AnimatedComponent Snapping(SceneObject root) =>
        root.AddScript(new ClipPlayer()).Add(QuadrupedClips.Idle).Add(QuadrupedClips.Idle1).Add(QuadrupedClips.Bite);

    public static AnimatedComponent Grazing(SceneObject root)
    {
        var player = root.AddScript(new ClipPlayer()).Add(QuadrupedClips.Walk).Add(QuadrupedClips.Idle1).Add(QuadrupedClips.Attack1);
        player.DefaultClip = QuadrupedClips.Idle1.Name;
        return player;
    }
}
