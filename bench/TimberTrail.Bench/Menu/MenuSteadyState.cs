using System.Diagnostics;
using TimberTrail.Game.Content;
using TimberTrail.Game.Core;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Bench.Menu;

/// <summary>
/// The real game on its menu, headless, for a returning player: the managed bytes per frame while the character
/// ring turns and its signs slide (target 0; the presses themselves are left out, a slide's routine is made per
/// press), the time per menu frame, and the time from pressing a level tile to the end of the level's first frame.
/// </summary>
internal static class MenuSteadyState
{
    private const float Dt = 1f / 60f;

    public static void Run()
    {
        GameLog.Sink = (_, _) => { };
        GameTime.Reset();
        LevelController.ResetStatics();
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        store.SetInt(SaveKeys.LevelsCompleted, 3);
        Prefs.Store = store;
        Analytics.Sink = new AnalyticsRecorder();
        var loop = new GameLoop(GameScenes.Catalog());
        loop.Load(0);
        Tick(loop, 120);

        var flow = loop.Scene!.FindFirst<MenuUIManager>()!;
        flow.CharacterMenuClicked();
        Tick(loop, 120);
        var ring = loop.Scene.FindFirst<SelectCharacterCircle>()!;
        var signs = flow.characSelectMenuGOs!.GetComponent<CharSelectWoodUIMove>()!;

        const int presses = 40, framesPerPress = 30;
        long bytes = 0;
        var clock = new Stopwatch();
        for (int p = 0; p < presses; p++)
        {
            ring.NextCharacter();
            signs.ShowCharacterScene(p % 2 == 1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            Tick(loop, framesPerPress);
            clock.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        int frames = presses * framesPerPress;
        Console.WriteLine($"menu: ring turning and signs sliding, {frames} frames: {clock.Elapsed.TotalMilliseconds * 1000 / frames:F1} us per frame, " +
                          $"{bytes} bytes allocated ({(double)bytes / frames:F2} per frame)");

        var start = Stopwatch.StartNew();
        LevelController.Instance!.lvlClicked(1);
        var menuScene = loop.Scene;
        while (loop.Scene == menuScene) loop.Tick(Dt);
        loop.Tick(Dt);
        start.Stop();
        Console.WriteLine($"menu: level tile pressed to the end of level 1's first frame: {start.Elapsed.TotalMilliseconds:F1} ms");
    }

    private static void Tick(GameLoop loop, int frames)
    {
        for (int i = 0; i < frames; i++) loop.Tick(Dt);
    }
}
