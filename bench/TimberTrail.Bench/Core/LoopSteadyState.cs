using System.Diagnostics;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Bench.Core;

/// <summary>
/// Ticks the busy scene 10,000 times after a warm-up and reports the managed bytes allocated and the time per
/// tick, then the median cost of each step of the loop over the same number of ticks. The target is 0 bytes: the
/// scheduler, the bus and the loop must not allocate in steady state.
/// </summary>
internal static class LoopSteadyState
{
    public static void Run()
    {
        GameTime.Reset();
        var loop = new GameLoop(new SceneCatalog(new BusyScene()));
        loop.Load(0);
        for (int i = 0; i < 600; i++) loop.Tick(1f / 60f);

        const int ticks = 10_000;
        var clock = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (int i = 0; i < ticks; i++) loop.Tick(1f / 60f);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"loop: {BusyScene.Scripts} scripts, {BusyScene.RoutineScripts} routines, {ticks} ticks: " +
                          $"{clock.Elapsed.TotalMilliseconds * 1000 / ticks:F1} us per tick, {bytes} bytes allocated ({(double)bytes / ticks:F2} per tick)");

        var phases = new PhaseMedians(ticks);
        for (int i = 0; i < ticks; i++)
        {
            loop.Tick(1f / 60f);
            phases.Sample(loop.Phases);
        }
        Console.WriteLine("loop steps: " + phases.Report());
    }
}
