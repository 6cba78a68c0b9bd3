using System.Globalization;
using TimberTrail.Game.Content;
using TimberTrail.Game.Content.Demos;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;
using TimberTrail.Window;

namespace TimberTrail.Cli;

/// <summary>Sets the process up (data folder, seed, first level) and runs the loop headless or in a window.</summary>
internal static class GameRunner
{
    public static int Run(RunOptions options)
    {
        var folder = DataFolder.Resolve(options.DataDir);
        // The clips take a moment to make or read; let that overlap opening the window and building the scene.
        // Check runs (headless, screenshots) make them afresh and leave no cache behind in their folders.
        GameSounds.Preload(options.FixedFrameTime ? null : folder);
        Prefs.Store = KeyValueStore.Open(folder);
        Analytics.Sink = new JsonlAnalyticsSink(folder);
        GameRandom.Reseed(options.Seed);
        Game.Core.LevelController.CurLevel = options.Level;

        var catalog = options.Demo != null && DemoCatalog.TryCreate(options.Demo, out var demo)
            ? new SceneCatalog(demo)
            : GameScenes.Catalog();
        var loop = new GameLoop(catalog);
        if (options.RecordAudioPath != null) loop.Audio.StartRecording(options.RecordAudioPath);
        try
        {
            return RunLoop(loop, options);
        }
        finally
        {
            loop.Audio.Dispose();
            GameSounds.FinishCacheWrite();
        }
    }

    private static int RunLoop(GameLoop loop, RunOptions options)
    {
        if (options.Headless) return RunHeadless(loop, options);

        if (!DisplayProbe.CanOpenWindow())
        {
            Console.Error.WriteLine("timbertrail: no display to open a window on (DISPLAY is unset or unreachable). " +
                                    "Run with --headless, or under a virtual display: xvfb-run -a dotnet run --project src/TimberTrail -c Release");
            return 2;
        }
        return WindowHost.Run(loop, options, () => loop.Load(0));
    }

    private static int RunHeadless(GameLoop loop, RunOptions options)
    {
        Platform.Rendering.Screen.SetSize(options.Width, options.Height);
        loop.Load(0);
        var result = HeadlessRunner.Run(loop, options.Frames ?? 600);
        var what = options.Demo != null ? $"demo {options.Demo}" : options.Level == 0 ? "the menu" : $"level {options.Level}";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: {result.Frames} frames of {what} in {result.WallSeconds:F2} s wall ({result.Frames / Math.Max(result.WallSeconds, 1e-9):F0} fps), {result.GameSeconds:F2} s game, scene {result.SceneName}"));
        return 0;
    }
}
