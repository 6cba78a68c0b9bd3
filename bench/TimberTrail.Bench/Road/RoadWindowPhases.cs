using TimberTrail.Bench.Core;
using TimberTrail.Cli;
using TimberTrail.Demos;
using TimberTrail.Demos.Road;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Timing;
using TimberTrail.Window;

namespace TimberTrail.Bench.Road;

/// <summary>
/// The proving ground's autoplay in a real window (under Xvfb from ./bench.sh): the median cost of each step of the
/// loop, drawing included, over the run after its first second.
/// </summary>
internal static class RoadWindowPhases
{
    /// <summary>
    /// Sampling starts with frame 61.
    /// </summary>
    private const int WarmUp = 60;

    public static void Run()
    {
        if (!DisplayProbe.CanOpenWindow())
        {
            Console.WriteLine("road window steps: skipped; needs a display (./bench.sh runs it under Xvfb)");
            return;
        }
        GameLog.Sink = (_, _) => { };
        GameTime.Reset();
        DemoRun.Reset();
        var loop = new GameLoop(new SceneCatalog(new RoadDemo { Autoplay = true, Report = false }));
        var phases = new PhaseMedians(60 * 60);
        RoadDemoDirector? director = null;
        int frames = 0;
        try
        {
            WindowHost.Run(loop, new RunOptions { Autoplay = true, Frames = 60 * 60 }, () =>
            {
                loop.Load(0);
                loop.Input.Source = DemoRun.Input!;
                director = loop.Scene!.FindFirst<RoadDemoDirector>()!;
            }, () =>
            {
                if (++frames > WarmUp) phases.Sample(loop.Phases);
                return director!.Over;
            });
        }
        finally
        {
            DemoRun.Reset();
        }
        Console.WriteLine($"road window steps over {phases.Count} frames: " + phases.Report());
    }
}
