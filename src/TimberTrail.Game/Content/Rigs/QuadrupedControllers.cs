using TimberTrail.Platform.Animation;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>The state machine of the animals driven by triggers (bear, wolf, pig): "walk", "idle" and "roar".</summary>
public static class QuadrupedControllers
{
    public static readonly AnimatorController Threatening = new("Threatening", "idle",
        [
            new AnimatorState("idle", QuadrupedClips.Idle),
            new AnimatorState("walk", QuadrupedClips.Walk),
            new AnimatorState("roar", QuadrupedClips.Roar),
        ],
        [
            new AnimatorTransition(null, "walk", 0.25f) { Trigger = "walk" },
            new AnimatorTransition(null, "idle", 0.3f) { Trigger = "idle" },
            new AnimatorTransition(null, "roar", 0.15f) { Trigger = "roar" },
            new AnimatorTransition("roar", "idle", 0.35f),
        ]);
}
