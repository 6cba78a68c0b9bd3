using System.Diagnostics;
using TimberTrail.Game.Content;
using TimberTrail.Game.Core;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Services;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Bench.UI;

/// <summary>
/// The whole game in a level, headless: bytes allocated per frame while each in-level panel animates (target 0) —
/// the pause coming in and going out, the game over panel over its four seconds, the level completed panel with
/// three stars flying in. The press that opens a panel is left out; only the frames that follow count. Frames on
/// which something starts (a star's flight, an animation event's first call) are counted apart from the rest.
/// </summary>
internal static class PanelsSteadyState
{
    private const float Dt = 1f / 60f;

    public static void Run()
    {
        // The first pass pays for the code's first run; the second is what a player's frames cost.
        Measure("cold");
        Measure("warm");
    }

    private static void Measure(string label)
    {
        var pause = Frames(p => p.Pause(), (p, loop) => Tick(loop, 40), 60);
        var resume = Frames(p => { p.Pause(); }, (p, loop) => { Tick(loop, 40); p.Pause(); }, 40);
        var gameOver = Frames(_ => LevelController.Instance!.gameOverMenu!.GameOver(), (_, _) => { }, 270);
        var completed = Frames(_ => LevelController.Instance!.levelCompletedMenu!.LevelCompleted(3), (_, _) => { }, 200);
        Console.WriteLine($"panels ({label}): bytes per frame while animating: pause in {pause}, pause out {resume}, " +
                          $"game over {gameOver}, level completed with 3 stars {completed}");
    }

    /// <summary>Loads level 5, lets it run a second, does <paramref name="open"/> and <paramref name="then"/>, and counts the bytes of the next frames.</summary>
    private static string Frames(Action<PauseMenu> open, Action<PauseMenu, GameLoop> then, int frames)
    {
        GameTime.Reset();
        LevelController.ResetStatics();
        Prefs.Store = new MemoryKeyValueStore();
        Prefs.SetInt(SaveKeys.TutorialCompleted, 1);
        Analytics.Sink = new AnalyticsRecorder();
        RatePrompt.Current = RatePrompt.InMemory();
        LevelController.CurLevel = 5;
        var loop = new GameLoop(GameScenes.Catalog());
        loop.Load(0);
        Tick(loop, 60);
        var menu = loop.Scene!.FindAll<PauseMenu>(includeInactive: true)[0];
        open(menu);
        then(menu, loop);
        var clock = new Stopwatch();
        long bytes = 0;
        int allocating = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            loop.Tick(Dt);
            clock.Stop();
            long frame = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += frame;
            if (frame > 0) allocating++;
        }
        return $"{(double)bytes / frames:F1} ({allocating} of {frames} frames allocate, {bytes} bytes; {clock.Elapsed.TotalMilliseconds * 1000 / frames:F0} us per frame)";
    }

    private static void Tick(GameLoop loop, int frames)
    {
        for (int i = 0; i < frames; i++) loop.Tick(Dt);
    }
}
