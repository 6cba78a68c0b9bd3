using System.Diagnostics;

namespace TimberTrail.Platform.Host;

/// <summary>Runs the loop without a window at a fixed frame time, so a run is repeatable.</summary>
public static class HeadlessRunner
{
    public readonly record struct Result(int Frames, double WallSeconds, float GameSeconds, string SceneName);

    public static Result Run(GameLoop loop, int frames, float frameTime = 1f / 60f)
    {
        var clock = Stopwatch.StartNew();
        float startTime = Timing.GameTime.Time;
        int played = 0;
        while (played < frames && !loop.QuitRequested)
        {
            loop.Tick(frameTime);
            played++;
        }
        clock.Stop();
        return new Result(played, clock.Elapsed.TotalSeconds, Timing.GameTime.Time - startTime, loop.Scene?.Name ?? "");
    }
}
