using System.Diagnostics;
using TimberTrail.Bench.Core;
using TimberTrail.Demos;
using TimberTrail.Demos.Stretch;
using TimberTrail.Game.Road;
using TimberTrail.Game.World;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Bench.World;

/// <summary>
/// The endless stretch played by its hand, headless: the cost of a frame (logic and physics) over its busiest minute,
/// median and 99th percentile; managed bytes per frame in the frames that clone nothing (nothing put into the scene in
/// that frame or the one before, whose clones start in it; no log handed out, no platform step), the level's last
/// frame, in which the runner arrives and its listeners start the ending, told apart; and the frames in which a
/// platform step placed its platforms and raised its notification to every platform listening.
/// </summary>
internal static class StretchSteadyState
{
    private const float Dt = 1f / 60f;
    private const int Minute = 60 * 60;

    public static void Run()
    {
        Play();
        var r = Play();
        Console.WriteLine($"stretch autoplay: {r.Frames} frames; busiest minute from {r.BusiestStart * Dt:F0} s: " +
                          $"{r.Median:F0} us median, {r.P99:F0} us 99th percentile a frame; " +
                          $"{r.QuietBytes / (double)Math.Max(1, r.QuietFrames):F1} bytes a frame over the {r.QuietFrames} frames that clone nothing, " +
                          $"{r.AllocatingQuietFrames} of which allocated at all ({r.Frames - r.QuietFrames} frames clone); " +
                          $"{r.ArrivalBytes} bytes in the frame the runner arrives, the level's end");
        Console.WriteLine($"stretch phases: {r.Phases.Report()}");
        Console.WriteLine($"stretch platform step: {r.StepMedian:F0} us median, {r.StepWorst:F0} us worst for the frame of a step that placed " +
                          $"its platforms and told every listening platform ({r.Steps} steps)");
    }

    private readonly record struct Result(int Frames, int BusiestStart, double Median, double P99, long QuietBytes, int QuietFrames, int AllocatingQuietFrames,
        long ArrivalBytes, double StepMedian, double StepWorst, int Steps, PhaseMedians Phases);

    private static Result Play()
    {
        GameTime.Reset();
        DemoRun.Reset();
        Spawner.ResetStatics();
        GameRandom.Reseed(0);
        var loop = new GameLoop(new SceneCatalog(new StretchDemo { Autoplay = true, Report = false, Duration = StretchDemoProgram.OneCycleSeconds }));
        loop.Load(0);
        loop.Input.Source = DemoRun.Input!;
        var scene = loop.Scene!;
        var director = scene.FindFirst<StretchDemoDirector>()!;
        var spawner = Spawner.Instance!;
        var pool = Pooler.Instance!.Owner.Children;
        var costs = new List<double>(6000);
        var phases = new PhaseMedians(3 * Minute);
        var steps = new List<double>();
        long quietBytes = 0, arrivalBytes = 0;
        int quiet = 0, allocating = 0;
        bool madeBefore = true;
        var clock = new Stopwatch();
        while (!director.Over && costs.Count < 3 * Minute)
        {
            long added = scene.TreesAdded;
            int platforms = spawner.Tally.Platforms, logs = pool.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            loop.Tick(Dt);
            clock.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            double us = clock.Elapsed.TotalMicroseconds;
            costs.Add(us);
            phases.Sample(loop.Phases);
            if (director.Over) arrivalBytes = bytes;
            if (costs.Count <= 60 || director.Over) continue;
            if (spawner.Tally.Platforms != platforms) steps.Add(us);
            bool made = scene.TreesAdded != added;
            bool clones = made || madeBefore || pool.Count != logs || spawner.Tally.Platforms != platforms;
            madeBefore = made;
            if (clones) continue;
            quietBytes += bytes;
            quiet++;
            if (bytes > 0) allocating++;
        }
        DemoRun.Reset();

        int start = 0;
        double best = 0, sum = 0;
        int window = Math.Min(Minute, costs.Count);
        for (int i = 0; i < costs.Count; i++)
        {
            sum += costs[i];
            if (i >= window) sum -= costs[i - window];
            if (i >= window - 1 && sum > best) { best = sum; start = i - window + 1; }
        }
        var busiest = costs.GetRange(start, window);
        busiest.Sort();
        steps.Sort();
        return new Result(costs.Count, start, busiest[window / 2], busiest[(int)(window * 0.99)], quietBytes, quiet, allocating, arrivalBytes,
            steps.Count > 0 ? steps[steps.Count / 2] : 0, steps.Count > 0 ? steps[^1] : 0, steps.Count, phases);
    }
}
