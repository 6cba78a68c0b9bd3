using System.Globalization;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Demos.Hazards;

/// <summary>
/// Runs one stop of the gallery: starts the run, watches the runner meet the hazard, and when the runner has died
/// (and lain a moment), got past, or run out of time, writes the stop's line and moves the gallery on.
/// </summary>
public sealed class HazardDemoDirector : Script
{
    /// <summary>Long enough after a death to see the ragdoll land and what the hazard does next.</summary>
    public const float AfterDeath = 2.5f;

    public const float Allowance = 20f;

    public HazardDemo gallery = null!;
    public HazardDemoCase stop = null!;
    public PlayerControl runner = null!;
    public SceneObject hazard = null!;

    private System.Numerics.Vector3 start;
    private SharkAttack? shark;
    private float? leapDistance;
    private float? deathX;
    private bool over;

    protected override void FirstFrame()
    {
        start = hazard.Position;
        shark = hazard.GetComponent<SharkAttack>();
        EventManager.Instance!.AddListener(EventTypes.PlayerDied, RunnerDied);
        DemoRunStart.Begin(runner);
    }

    private void RunnerDied(SceneObject? source)
    {
        if (deathX != null) return;
        deathX = runner.Owner.Position.X;
        Invoke(nameof(Finish), AfterDeath);
    }

    protected override void LateFrame()
    {
        if (over) return;
        if (shark is { Leapt: true } && leapDistance == null) leapDistance = shark.Owner.Position.X - runner.Owner.Position.X;
        if (deathX != null) return;
        if (runner.Owner.Position.X >= stop.PassedAtX || GameTime.TimeSinceSceneLoad > Allowance) Finish();
    }

    public void Finish()
    {
        if (over) return;
        over = true;
        var verdict = deathX != null ? HazardDemoVerdict.Killed : runner.Owner.Position.X >= stop.PassedAtX ? HazardDemoVerdict.Passed : HazardDemoVerdict.None;
        var tally = new HazardDemoTally(Scene!, hazard, start, leapDistance);
        var what = stop.Describe(tally);
        string outcome = verdict switch
        {
            HazardDemoVerdict.Killed => string.Create(CultureInfo.InvariantCulture, $"killed the runner at x = {deathX:F1}"),
            HazardDemoVerdict.Passed => "the runner passed",
            _ => string.Create(CultureInfo.InvariantCulture, $"no verdict after {Allowance:F0} s"),
        };
        gallery.StopEnded(string.Create(CultureInfo.InvariantCulture, $"{stop.Name}: {what}, {outcome}"), verdict, tally.LogsBroken > 0);
    }
}
