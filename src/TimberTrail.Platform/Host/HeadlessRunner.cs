using System.Diagnostics;

namespace TimberTrail.Platform.Host;

/// <summary>Runs the loop without a window at a fixed frame time, so a run is repeatable.</summary>
public static class HeadlessRunner
{
    public readonly record struct Result(int Frames, double WallSeconds, float GameSeconds, string SceneName);

    /// <summary>Runs <paramref name="frames"/> frames, or fewer when <paramref name="until"/> says after a frame that the run is over.</summary>
    public static Result Run(GameLoop loop, int frames, float frameTime = 1f / 60f, Func<bool>? until = null)
    {
        var clock = Stopwatch.StartNew();
        float startTime = Timing.GameTime.Time;
        int done = 0;
        while (done < frames && !loop.QuitRequested)
        {
            loop.Tick(frameTime);
            done++;
            if (until != null && until()) break;
        }
        clock.Stop();
        return new Result(done, clock.Elapsed.TotalSeconds, Timing.GameTime.Time - startTime, loop.Scene?.Name ?? "");
    }
}
