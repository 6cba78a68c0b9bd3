using TimberTrail.Platform.Animation;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>The humanoid's state machines: the runner's, on triggers, and the hazard figure's, on a flag.</summary>
public static class HumanoidControllers
{
    /// <summary>Stands until "run", runs until "stop", brakes, then stands again.</summary>
    public static readonly AnimatorController Runner = new("Runner", "idle",
        [
            new AnimatorState("idle", HumanoidClips.Idle),
            new AnimatorState("run", HumanoidClips.Run),
            new AnimatorState("stop", HumanoidClips.Stop),
        ],
        [
            new AnimatorTransition("idle", "run", 0.2f) { Trigger = "run" },
            new AnimatorTransition("run", "stop", 0.12f) { Trigger = "stop" },
            new AnimatorTransition("stop", "run", 0.2f) { Trigger = "run" },
            new AnimatorTransition("stop", "idle", 0.3f),
        ]);

    /// <summary>Walks while the flag "walk" is set, stands otherwise.</summary>
    public static readonly AnimatorController Figure = new("Figure", "idle",
        [
            new AnimatorState("idle", HumanoidClips.Idle),
            new AnimatorState("walk", HumanoidClips.Walk),
        ],
        [
            new AnimatorTransition("idle", "walk", 0.25f) { Flag = "walk" },
            new AnimatorTransition("walk", "idle", 0.25f) { Flag = "walk", FlagValue = false },
        ]);
}
