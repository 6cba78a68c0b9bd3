using System.Collections;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Demos.Animation;

/// <summary>
/// Puts the demo's animations through their paces, over and over: the runner runs to the river, brakes, turns and
/// runs back; the animals walk, stand and threaten; the panels show and hide. The crow and the swimmers steer
/// themselves.
/// </summary>
public sealed class AnimationDemoDirector : Script
{
    public Animator Runner = null!;
    public readonly List<AnimatedComponent> Animals = new();
    public ClipPlayer Crow = null!;
    public ClipPlayer Shark = null!;
    public ClipPlayer Dolphin = null!;
    public readonly List<Animator> Panels = new();
    public AnimationDemoPauseSymbol PauseSymbol = null!;

    /// <summary>Runs the runner has finished, either way; the report prints it.</summary>
    public int Laps { get; private set; }

    private static readonly string[] AnimatorCycle = ["walk", "idle", "roar"];
    private static readonly string[] GroundAnimalCycle = ["walk", "idle1", "attack1"];
    private static readonly string[] FoxCycle = ["idle", "idle1", "bite"];
    private static readonly string[][] PanelCycles = [["show", "hide"], ["play", "play"], ["fadein", "fadeout"], ["pause", "unpause"]];

    protected override void FirstFrame()
    {
        Crow.SetSpeed("CrowFlap", 0.4f);
        Crow.SetSpeed("CrowSoar", 0.4f);
        StartRoutine(RunLaps());
        StartRoutine(CycleAnimals());
        StartRoutine(CyclePanels());
    }

    private IEnumerator RunLaps()
    {
        var pause = new WaitForSeconds(0.6f);
        var rest = new WaitForSeconds(1.1f);
        var runner = Runner.Owner;
        yield return pause;
        for (bool right = true; ; right = !right)
        {
            Runner.SetTrigger("run");
            while (right ? runner.Position.X < AnimationDemo.RunTo : runner.Position.X > AnimationDemo.RunFrom) yield return null;
            Runner.SetTrigger("stop");
            Laps++;
            yield return rest;
            // Both ways the turn goes through facing the camera, never showing its back.
            float from = right ? 90f : 270f, to = right ? 270f : 90f;
            for (float t = 0f; t < TurnSeconds; t += GameTime.DeltaTime)
            {
                runner.LocalRotation = RigMath.Yaw(float.Lerp(from, to, RigMath.Smooth(t, 0f, TurnSeconds)));
                yield return null;
            }
            runner.LocalRotation = RigMath.Yaw(to);
        }
    }

    private const float TurnSeconds = 0.35f;

    private IEnumerator CycleAnimals()
    {
        var wait = new WaitForSeconds(2.5f);
        for (int step = 0; ; step = (step + 1) % 3)
        {
            foreach (var animal in Animals)
            {
                if (animal is Animator animator) animator.SetTrigger(AnimatorCycle[step]);
                else if (animal is ClipPlayer player) player.Play((player.Clips.Count > 0 && player.Clips[0].Name == "idle" ? FoxCycle : GroundAnimalCycle)[step]);
            }
            yield return wait;
        }
    }

    private IEnumerator CyclePanels()
    {
        // Panels stay in longer than they stay out, as menus do.
        var shown = new WaitForRealSeconds(2.6f);
        var hidden = new WaitForRealSeconds(1.2f);
        for (int step = 0; ; step ^= 1)
        {
            for (int i = 0; i < Panels.Count; i++) Panels[i].SetTrigger(PanelCycles[i][step]);
            yield return step == 0 ? shown : hidden;
        }
    }
}
