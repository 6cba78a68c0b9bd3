/*
 * Drives the demo with four endless routines, started together on the first frame and each keeping
 * its own pace. They share no state beyond the components that AnimationDemo.Build has stored in
 * the public fields. The runner's routine waits on its position, the others only on time, and the
 * panels count real seconds while the rest use game seconds.
 */
using System.Collections;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Content.Demos;

/// <summary>
/// Puts every animation of the demo through its paces, over and over: the runner runs, stops and walks back to its
/// mark; the animals walk, stand and threaten; the crow flaps and soars; the swimmers swim and leap; the panels
/// show and hide.
/// </summary>
public sealed class AnimationDemoDirector : Script
{
    /// <summary>
    /// The single references stay null until AnimationDemo.Build sets them, and nothing here checks
    /// them, so they must be filled before FirstFrame runs.
    /// </summary>
    public Animator Runner = null!;
    public readonly List<AnimatedComponent> Animals = new();
    public ClipPlayer Crow = null!;
    public ClipPlayer Shark = null!;
    public ClipPlayer Dolphin = null!;
    public readonly List<Animator> Panels = new();
    public AnimationDemoPauseSymbol PauseSymbol = null!;

    /// <summary>Laps the runner has finished; the report prints it.</summary>
    public int Laps { get; private set; }

    /// <summary>
    /// Each of these three cycles needs exactly three entries, because CycleAnimals uses one step,
    /// running from 0 to 2, to index whichever fits the animal.
    /// </summary>
    private static readonly string[] AnimatorCycle = ["walk", "idle", "roar"];
    private static readonly string[] GroundAnimalCycle = ["walk", "idle1", "attack1"];
    private static readonly string[] FoxCycle = ["idle", "idle1", "bite"];
    /// <summary>
    /// One row per entry of Panels, in the order the demo adds them, with two triggers each. The
    /// press animation has no opposite, so its row repeats the same trigger.
    /// </summary>
    private static readonly string[][] PanelCycles = [["show", "hide"], ["play", "play"], ["fadein", "fadeout"], ["pause", "unpause"]];

    protected override void FirstFrame()
    {
        Crow.SetSpeed("CrowFlap", 0.4f);
        Crow.SetSpeed("CrowSoar", 0.4f);
        StartRoutine(RunLaps());
        StartRoutine(CycleAnimals());
        StartRoutine(CycleSkies());
        StartRoutine(CyclePanels());
    }

    private IEnumerator RunLaps()
    {
        var wait = new WaitForSeconds(0.6f);
        while (true)
        {
            yield return wait;
            // The trigger only starts the run. Nothing in this routine moves the runner forward;
            // it looks at the position once a frame until x reaches RunTo, so a runner that never
            // gets there holds the lap open.
            Runner.SetTrigger("run");
            while (Runner.Owner.Position.X < AnimationDemo.RunTo) yield return null;
            Runner.SetTrigger("stop");
            yield return new WaitForSeconds(1.4f);
            // Position is a struct, so it is copied, changed and assigned back. Only x is reset;
            // height and depth stay as the run left them. The lap counts once the runner is back
            // at its mark.
            var back = Runner.Owner.Position;
            back.X = AnimationDemo.RunFrom;
            Runner.Owner.Position = back;
            Laps++;
        }
    }

    private IEnumerator CycleAnimals()
    {
        var wait = new WaitForSeconds(2.5f);
        for (int step = 0; ; step = (step + 1) % 3)
        {
            foreach (var animal in Animals)
            {
                // Animators are driven by trigger, clip players by clip name. A clip player whose
                // first clip is named "idle" gets the fox's cycle; any other, including one with
                // no clips, gets the common one.
                if (animal is Animator animator) animator.SetTrigger(AnimatorCycle[step]);
                else if (animal is ClipPlayer player) player.Play((player.Clips.Count > 0 && player.Clips[0].Name == "idle" ? FoxCycle : GroundAnimalCycle)[step]);
            }
            yield return wait;
        }
    }

    private IEnumerator CycleSkies()
    {
        var wait = new WaitForSeconds(3f);
        // The first pass has flap false: the crow soars, the shark swims and the dolphin leaps.
        // Each pass swaps all three, so the two swimmers are never asked to leap together.
        for (bool flap = false; ; flap = !flap)
        {
            Crow.Play(flap ? "CrowFlap" : "CrowSoar");
            Shark.Play(flap ? "leap" : "swim");
            Dolphin.Play(flap ? "swim" : "leap");
            yield return wait;
        }
    }

    private IEnumerator CyclePanels()
    {
        var wait = new WaitForRealSeconds(1.5f);
        // The exclusive or flips step between 0 and 1, picking the first and then the second
        // trigger of every row.
        for (int step = 0; ; step ^= 1)
        {
            for (int i = 0; i < Panels.Count; i++) Panels[i].SetTrigger(PanelCycles[i][step]);
            yield return wait;
        }
    }
}
