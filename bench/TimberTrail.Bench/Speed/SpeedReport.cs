using System.Diagnostics;
using System.Globalization;
using TimberTrail.Bench.Road;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Bench.Speed;

/// <summary>
/// How fast the game simulates, in one report: the headless proving ground and every level with a solution, as whole
/// processes and in process; the first play against a warm one; our physics step against raw Jitter2; and the bytes
/// per frame of the proving ground's autoplay, growth frames included.
/// Targets: simulation at 200x real time or more, the whole headless proving-ground run at 40x or more, 0 B per frame,
/// our step within 1.3x of raw Jitter2 at one and four substeps.
/// </summary>
internal static class SpeedReport
{
    private const int ProcessRuns = 5;

    /// <summary>A warm play lasts a tenth of a second or two, short enough for one hiccup of the machine to show: the middle one of five is reported.</summary>
    private const int WarmPlays = 5;

    public static void Run()
    {
        Line("road autoplay, whole process", Describe(GameProcessRuns.Median(ProcessRuns, "--headless", "--demo", "road", "--autoplay")));
        var levels = LevelFiles.LevelNumbers().FindAll(n => File.Exists(LevelFiles.SolutionPath(n)));
        foreach (int n in levels)
            Line($"level {n} verify, whole process", Describe(GameProcessRuns.Median(ProcessRuns, "verify", "--level", n.ToString(CultureInfo.InvariantCulture))));

        // The first play of a fresh process, before anything has warmed its code.
        RunChild("speed-cold");
        var wav = Path.Combine(Path.GetTempPath(), $"timbertrail-speed-{Environment.ProcessId}.wav");
        RoadAutoplay.Result warm, mixed;
        try
        {
            // Tiering goes on for a few plays; the mixing path warms up in one of them.
            RoadAutoplay.Play();
            RoadAutoplay.Play(wav);
            RoadAutoplay.Play();
            warm = Median(WarmPlays, () => RoadAutoplay.Play(), r => r.TickSeconds);
            mixed = RoadAutoplay.Play(wav);
        }
        finally
        {
            File.Delete(wav);
        }
        Line("road autoplay, in process, warm", Describe(warm));
        Line("road autoplay bytes per frame", string.Create(CultureInfo.InvariantCulture,
            $"{(double)warm.Bytes / warm.MeasuredFrames:F1} B over the {warm.MeasuredFrames} frames after the first second, " +
            $"{warm.GrowthFrames} of them growing the log pool (to {warm.PoolSize} logs); " +
            $"{(double)(warm.Bytes - warm.VerdictBytes) / (warm.MeasuredFrames - 1):F1} B over the frames of play, {warm.VerdictBytes} B in the last, which writes the verdict"));
        foreach (int n in levels) Line($"level {n}, in process, warm", Describe(PlayLevel(n)));
        UnheardAgainstMixed(warm, mixed);

        foreach (int substeps in new[] { 1, 4 })
        {
            var f = StepAgainstRaw.Measure(substeps);
            Line($"physics step, {substeps} substep{(substeps == 1 ? "" : "s")}", string.Create(CultureInfo.InvariantCulture,
                $"ours {f.Ours:F1} us, raw Jitter2 {f.Raw:F1} us ({f.Ours / f.Raw:F2}x); raw Jitter2 with our pair table {f.RawSmallTable:F1} us ({f.Ours / f.RawSmallTable:F2}x)"));
        }
    }

    /// <summary>
    /// A warm play with the sound unheard against the next one with every frame mixed, as a recording does: what the
    /// mix costs in its own step, and whether it slows the rest of the frame.
    /// </summary>
    private static void UnheardAgainstMixed(RoadAutoplay.Result unheard, RoadAutoplay.Result mixed)
    {
        double audioUnheard = unheard.Phases.Median(LoopPhase.Audio), audioMixed = mixed.Phases.Median(LoopPhase.Audio);
        double tickUnheard = unheard.MedianTickMicroseconds, tickMixed = mixed.MedianTickMicroseconds;
        Line("road autoplay, unheard against mixed", string.Create(CultureInfo.InvariantCulture,
            $"median tick {tickUnheard:F0} us against {tickMixed:F0} us ({tickUnheard / tickMixed:F2}x); the audio step {audioUnheard:F1} us against {audioMixed:F1} us, " +
            $"the rest of the frame {tickUnheard - audioUnheard:F0} us against {tickMixed - audioMixed:F0} us"));
    }

    /// <summary>The child process's one play, cold.</summary>
    public static void RunCold()
    {
        Line("road autoplay, in process, cold", Describe(RoadAutoplay.Play()));
    }

    private static GameProcessRuns.Run PlayLevel(int n)
    {
        var folder = Directory.CreateTempSubdirectory("timbertrail-speed-");
        try
        {
            Prefs.Store = KeyValueStore.Open(folder.FullName);
            var solution = SolutionLoader.Load(LevelFiles.SolutionPath(n), out var error) ?? throw new InvalidOperationException(error);
            LevelRun.Play(n, solution);
            var result = Median(WarmPlays, () => LevelRun.Play(n, solution), r => r.WallSeconds);
            return new GameProcessRuns.Run(result.WallSeconds, result.GameSeconds);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static T Median<T>(int plays, Func<T> play, Func<T, double> seconds)
    {
        var results = new List<T>(plays);
        for (int i = 0; i < plays; i++) results.Add(play());
        results.Sort((a, b) => seconds(a).CompareTo(seconds(b)));
        return results[plays / 2];
    }

    private static string Describe(GameProcessRuns.Run r) => string.Create(CultureInfo.InvariantCulture,
        $"{r.GameSeconds:F1} s game in {r.WallSeconds:F3} s wall, {r.Speed:F0}x real time");

    private static string Describe(RoadAutoplay.Result r) => string.Create(CultureInfo.InvariantCulture,
        $"{r.GameSeconds:F1} s game in {r.TickSeconds:F3} s of ticks ({r.LoadSeconds:F3} s load), {r.GameSeconds / r.TickSeconds:F0}x real time " +
        $"({r.GameSeconds / (r.TickSeconds + r.LoadSeconds):F0}x with the load); median tick {r.MedianTickMicroseconds:F0} us");

    private static void Line(string what, string figures) => Console.WriteLine($"speed: {what}: {figures}");

    private static void RunChild(string measure)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") info.ArgumentList.Add(typeof(SpeedReport).Assembly.Location);
        info.ArgumentList.Add("steady");
        info.ArgumentList.Add(measure);
        using var child = Process.Start(info)!;
        child.WaitForExit();
    }
}
