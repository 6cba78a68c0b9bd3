using System.Globalization;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.World;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Demos.Stretch;

/// <summary>
/// Runs the stretch in place of the level flow: starts the run, lays out each cycle's level events ahead of the runner,
/// counts how many spawned objects are alive at once, and at the finish prints the one summary line (when it
/// reports) or starts again two seconds later.
/// </summary>
public sealed class StretchDemoDirector : Script
{
    public const float RestartDelay = 2f;
    /// <summary>Game seconds at which the memory of a long run is sampled: one minute in, and ten.</summary>
    public const float MinuteMark = 60f, TenMinuteMark = 600f;
    /// <summary>An immune runner that drops into the sea is lifted back onto the road from here.</summary>
    public const float LostBelowY = -6f;
    /// <summary>An immune runner held up this long by a rock it ran into is put back on the drawn road, this far short of its end.</summary>
    public const float StuckSeconds = 1.5f, ShortOfRoadEnd = 1f;

    public PlayerControl runner = null!;
    public Spawner spawner = null!;
    public StretchDemoProgram program = null!;
    public bool report;
    public bool immune;
    public StretchDemoHand? hand;

    private SceneObject? previousEvents, currentEvents;
    private int placedCycle;
    private int baseline;
    private int maxAlive;
    private int lifts;
    private StretchMemorySample atMinute, atTenMinutes;
    private float lastX, stuckSince;
    private bool over;

    /// <summary>
    /// Only a run long enough to reach its ten-minute mark (at the autoplay's 60 frames a second) samples memory: a
    /// sample allocates, and a shorter run is measured for what its frames allocate.
    /// </summary>
    private static bool ComparesMemory => DemoRun.Frames is int frames && frames / 60f >= TenMinuteMark;

    public int MaxAlive => maxAlive;
    public bool Over => over;

    protected override void FirstFrame()
    {
        runner.immune = immune;
        var bus = EventManager.Instance!;
        bus.AddListener(EventTypes.LevelCompleted, Finished);
        bus.FireEvent(EventTypes.LevelStarted);
        runner.SetAnimSpeed(1f);
        if (!Prefs.HasKey(SaveKeys.TutorialCompleted)) CameraControl.Instance?.SetResetSpeed();
        currentEvents = Scene!.Create("Level events 0");
        program.PlaceCycle(Scene, currentEvents, 0, runner.Owner.Position.Z);
        baseline = Scene.Roots.Count;
    }

    protected override void LateFrame()
    {
        if (over) return;
        int alive = Scene!.Roots.Count - spawner.KeptCopies - baseline;
        if (alive > maxAlive) maxAlive = alive;
        var p = runner.Owner.Position;
        if (placedCycle + 1 < program.Cycles && p.X > program.CycleStart(placedCycle) + 10f) PlaceNextCycle(p.Z);
        float now = GameTime.TimeSinceSceneLoad;
        if (ComparesMemory && !atMinute.Taken && now >= MinuteMark) atMinute = StretchMemorySample.Take();
        if (ComparesMemory && !atTenMinutes.Taken && now >= TenMinuteMark) atTenMinutes = StretchMemorySample.Take();
        if (hand != null) KeepGoing(p, hand);
    }

    /// <summary>The demo watches the stretch, not the drawing: a runner the hand's road failed is put back on its way.</summary>
    private void KeepGoing(System.Numerics.Vector3 p, StretchDemoHand hand)
    {
        float now = GameTime.TimeSinceSceneLoad;
        if (p.X > lastX + 0.3f)
        {
            lastX = p.X;
            stuckSince = now;
        }
        bool lost = p.Y < LostBelowY, stuck = now - stuckSince > StuckSeconds;
        if (!lost && !stuck) return;
        var end = hand.RoadEnd;
        runner.Owner.Position = new System.Numerics.Vector3(end.X - ShortOfRoadEnd, end.Y + 0.3f, p.Z);
        stuckSince = now;
        lifts++;
    }

    private void PlaceNextCycle(float z)
    {
        if (previousEvents != null) Scene!.Destroy(previousEvents);
        previousEvents = currentEvents;
        placedCycle++;
        currentEvents = Scene!.Create("Level events " + placedCycle);
        program.PlaceCycle(Scene, currentEvents, placedCycle, z);
        baseline++;
        if (previousEvents != null) baseline--;
    }

    private void Finished(SceneObject? obj)
    {
        if (over) return;
        over = true;
        var t = spawner.Tally;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"stretch demo: {GameTime.TimeSinceSceneLoad:F1} s game, {t.Platforms} platforms, {t.Birds} birds, {t.Sharks} sharks, {spawner.SpawnedItems} coins, {t.CaveSections} cave sections; at most {maxAlive} spawned objects alive");
        if (!report)
        {
            GameLog.Info(line);
            Invoke(nameof(Restart), RestartDelay);
            return;
        }
        Console.WriteLine(line + ScriptFaults.SummarySuffix);
        Console.Error.WriteLine($"stretch demo: {lifts} times put back on the drawn road");
        if (atMinute.Taken) Console.Error.WriteLine($"stretch memory at 1 min: {atMinute}");
        if (atTenMinutes.Taken) Console.Error.WriteLine($"stretch memory at 10 min: {atTenMinutes}");
        Console.Error.WriteLine($"stretch memory at the end: {StretchMemorySample.Take()}");
        DemoRun.Exit(0);
    }

    public void Restart() => SceneManager.LoadScene(SceneManager.ActiveSceneIndex);
}
