using System.Diagnostics;
using TimberTrail.Bench.Core;
using TimberTrail.Cli;
using TimberTrail.Game.Content;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;
using TimberTrail.Window;

namespace TimberTrail.Bench.Menu;

/// <summary>
/// The main menu in a real window (under Xvfb from ./bench.sh), uncapped on fixed frame steps: frames per second
/// over ten seconds after the signs have settled, and the median cost of each step of the loop, drawing included.
/// </summary>
internal static class MenuWindowFps
{
    private const int WarmUp = 120, Measured = 600;

    public static void Run()
    {
        if (!DisplayProbe.CanOpenWindow())
        {
            Console.WriteLine("menu window: skipped; needs a display (./bench.sh runs it under Xvfb)");
            return;
        }
        GameLog.Sink = (_, _) => { };
        GameTime.Reset();
        LevelController.ResetStatics();
        Prefs.Store = new MemoryKeyValueStore();
        Analytics.Sink = new AnalyticsRecorder();
        var loop = new GameLoop(GameScenes.Catalog());
        var phases = new PhaseMedians(Measured);
        var clock = new Stopwatch();
        int frames = 0;
        // The screenshot path only fixes the frame step; the last frame is saved to a scratch file.
        var scratch = Path.Combine(Path.GetTempPath(), "timbertrail-menu-bench.png");
        WindowHost.Run(loop, new RunOptions { Frames = WarmUp + Measured, ScreenshotPath = scratch }, () => loop.Load(0), () =>
        {
            frames++;
            if (frames == WarmUp) clock.Start();
            else if (frames > WarmUp) phases.Sample(loop.Phases);
            return false;
        });
        clock.Stop();
        File.Delete(scratch);
        Console.WriteLine($"menu window: {Measured / clock.Elapsed.TotalSeconds:F0} fps over {Measured} frames; steps: " + phases.Report());
    }
}
