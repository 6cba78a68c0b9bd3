using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Bench.Levels;

/// <summary>
/// Per shipped level: the time to build its group from its file (median of 20 builds, target well under 30 ms),
/// then its solution played headless as verify plays it, with the logic and physics of every frame (the whole
/// headless tick, and the fixed steps that hold the physics) as median and 99th percentile, and the bytes its frames
/// of play allocate once the first second has settled the start (target 0). The last frame, the verdict's (progress
/// saved, the event sent, the run kept), ends the play and is counted apart.
/// </summary>
internal static class LevelRunFrames
{
    private const int Builds = 20;
    private const int SettleFrames = 60;
    /// <summary>Room for a long level's frames, so the lists never grow while the allocation is counted.</summary>
    private const int FrameRoom = 16384;

    public static void Run()
    {
        foreach (var f in MeasureAll())
            Console.WriteLine($"level {f.Level}: build {f.BuildMilliseconds:F2} ms (median of {Builds}); {f.Frames} frames, logic + physics " +
                              $"{f.TotalMedianMicroseconds:F0} us median, {f.TotalP99Microseconds:F0} us p99; " +
                              $"fixed steps {f.PhysicsMedianMicroseconds:F0} us median, {f.PhysicsP99Microseconds:F0} us p99; " +
                              $"{f.BytesPlayed} B allocated by {f.AllocatingFrames} of {f.PlayFrames} frames of play, {f.VerdictBytes} B by the verdict's ({f.Result})");
    }

    /// <summary>Every level that has a solution, measured after a first pass that only warms the code up (just-in-time compiling, the shared meshes).</summary>
    public static List<LevelFigures> MeasureAll()
    {
        Platform.Rendering.Screen.SetSize(1280, 720);
        var figures = new List<LevelFigures>();
        for (int pass = 0; pass < 2; pass++)
            foreach (int level in LevelFiles.LevelNumbers())
                if (Measure(level) is { } measured && pass == 1) figures.Add(measured);
        return figures;
    }

    private static LevelFigures? Measure(int level)
    {
        var solution = SolutionLoader.Load(LevelFiles.SolutionPath(level), out _);
        if (solution == null) return null;
        double build = MedianBuildMilliseconds(level);

        Prefs.Store = new MemoryKeyValueStore();
        Analytics.Sink = new AnalyticsRecorder();
        var totals = new List<double>(FrameRoom);
        var physics = new List<double>(FrameRoom);
        long last = 0, played = 0, latest = 0;
        int allocating = 0;
        var result = LevelRun.Play(level, solution, eachFrame: loop =>
        {
            totals.Add(loop.Phases.LastTotal);
            physics.Add(loop.Phases.Last(LoopPhase.FixedSteps));
            long now = GC.GetAllocatedBytesForCurrentThread();
            if (totals.Count > SettleFrames && now > last)
            {
                played += now - last;
                allocating++;
            }
            latest = totals.Count > SettleFrames ? now - last : 0;
            last = now;
        });
        // The loop stops on the frame that gave the verdict; what it allocated is the verdict's, not a frame of play's.
        long verdict = latest;
        played -= verdict;
        if (verdict > 0) allocating--;
        return new LevelFigures(level, build, totals.Count, Percentile(totals, 0.5) * 1000, Percentile(totals, 0.99) * 1000,
            Percentile(physics, 0.5) * 1000, Percentile(physics, 0.99) * 1000, played, allocating, Math.Max(0, totals.Count - SettleFrames - 1), verdict, result);
    }

    /// <summary>Reading, checking and building the level into a scene with the game's template table, as its group's first activation does.</summary>
    private static double MedianBuildMilliseconds(int level)
    {
        var times = new List<double>(Builds);
        var build = new LevelBuildScene(LevelFiles.LevelPath(level));
        var loop = new GameLoop(new SceneCatalog(build));
        for (int i = 0; i <= Builds; i++)
        {
            loop.Load(0);
            // The first build also makes the shared meshes; the figure is for a group switched on in a warm game.
            if (i > 0) times.Add(build.Milliseconds);
        }
        return Percentile(times, 0.5);
    }

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }
}
