using System.Globalization;
using TimberTrail.Audio;
using TimberTrail.Game.Content;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Demos;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.UI;
using TimberTrail.Input;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Services;
using TimberTrail.Platform.Storage;
using TimberTrail.Window;

namespace TimberTrail.Cli;

/// <summary>Sets the process up (data folder, seed, first level) and runs the loop headless or in a window.</summary>
internal static class GameRunner
{
    /// <summary>The exit code of a run that went well except that scripts faulted; a failed result keeps its own code.</summary>
    public const int ScriptFaultsExit = 3;

    public static int Run(RunOptions options)
    {
        InputPlayback? playback;
        try
        {
            playback = InputTapes.OpenPlayback(ref options);
        }
        catch (InputFileException e)
        {
            Console.Error.WriteLine("timbertrail: " + e.Message);
            return 2;
        }
        using (playback)
        using (var signals = QuitSignals.Listen())
        {
            if (options.ReportsResult && options.Demo == null && LevelFiles.Unplayable(options.Level) is { } errors)
            {
                // The game would fall back to the menu and play that; a run asked for the level fails instead.
                foreach (var error in errors) Console.Error.WriteLine("timbertrail: " + error);
                return CommandLine.BadCommandLine;
            }
            int exit = Run(options, playback, signals);
            if (signals.Name is not string signal) return exit;
            Console.Error.WriteLine($"timbertrail: stopped by {signal}; {ProgressFlush.Describe()}.");
            return exit;
        }
    }

    private static int Run(RunOptions options, InputPlayback? playback, QuitSignals signals)
    {
        var folder = DataFolder.Resolve(options.DataDir);
        CrashReport.Folder = folder;
        // The clips take a moment to make or read; let that overlap opening the window and building the scene.
        // Check runs (headless, screenshots) make them afresh and leave no cache behind in their folders.
        GameSounds.Preload(options.FixedFrameTime ? null : folder, heard: IsHeard(options));
        var store = KeyValueStore.Open(folder);
        Prefs.Store = store;
        // The settings follow the progress's owner: a second copy of the game plays with them and writes nothing. A
        // recorded or replayed run plays with the defaults, in memory: relaxed speed changes the run itself, and a
        // recording must replay the same whoever's settings it meets.
        Game.Core.SettingsStore.Store = options.RecordInputPath != null || options.PlayInputPath != null ? new MemoryKeyValueStore()
            : store.Persists ? KeyValueStore.Open(folder, Game.Core.SettingsKeys.FileName, "settings")
            : KeyValueStore.OpenCopy(folder, Game.Core.SettingsKeys.FileName, "settings");
        Game.Core.SettingsStore.Apply();
        Analytics.Sink = new JsonlAnalyticsSink(folder);
        RatePrompt.Current = RatePrompt.Open(folder, persist: store.Persists);
        // A second copy of the game on the same folder writes nothing there, best runs included.
        Game.Runs.RunKeeper.Folder = store.Persists ? folder : null;
        GameRandom.Reseed(options.Seed);
        Game.Core.LevelController.CurLevel = options.Level;
        Game.Content.Sky.TimeOfDayChoice.Override = options.Time;
        // A character named here (or by a replay's header) holds for the run, and a demo runs as the one named or the
        // first; otherwise the character select's saved choice does. Nothing here is saved.
        if (options.Character != null || options.Demo != null) Game.Core.CharacterChoice.Choose(options.Character ?? 0);
        else Game.Core.CharacterChoice.Restore(CharacterKit.Count);
        InputRecorder? recording;
        try
        {
            recording = InputTapes.OpenRecording(options, Game.Core.LevelController.curChar);
        }
        catch (InputFileException e)
        {
            Console.Error.WriteLine("timbertrail: " + e.Message);
            return 2;
        }
        using var recorded = recording;
        SceneCensus.Current = options.Census ? new SceneCensus() : null;
        IInputTape? tape = (IInputTape?)playback ?? recording;
        DemoRun.Autoplay = options.Autoplay;
        DemoRun.Report = options.Autoplay || tape != null;
        DemoRun.Hazard = options.Hazard;
        DemoRun.Frames = options.Frames;
        DemoRun.Die = options.Die;
        if (options.Headless || DemoRun.Report) GameLog.Sink = LogToStderr;

        var catalog = options.Demo != null && DemoCatalog.TryCreate(options.Demo, out var demo)
            ? new SceneCatalog(demo)
            : options.Edit ? Game.Editor.EditorScenes.Catalog() : GameScenes.Catalog();
        var loop = new GameLoop(catalog);
        CrashReport.Loop = loop;
        signals.Stop(loop);
        if (options.RecordAudioPath != null) loop.Audio.StartRecording(options.RecordAudioPath);
        try
        {
            int exit = RunLoop(loop, options, tape, signals);
            SceneCensus.Current?.Report(Console.Out);
            // A tour that could not go on has said why and quit the game; its tape stops short of the session.
            return SessionTour.Current?.StuckAt != null && exit == 0 ? 1 : exit;
        }
        finally
        {
            loop.Audio.Dispose();
            GameSounds.FinishCacheWrite();
        }
    }

    private static int RunLoop(GameLoop loop, RunOptions options, IInputTape? tape, QuitSignals signals)
    {
        if (options.Headless && tape != null) return RunTape(loop, options, tape);
        if (options.Headless) return options.Autoplay && options.Demo != null ? RunAutoplay(loop, options) : RunHeadless(loop, options, Console.Out);

        if (!DisplayProbe.CanOpenWindow())
        {
            Console.Error.WriteLine("timbertrail: no display to open a window on (DISPLAY is unset or unreachable). " +
                                    "Run with --headless, or under a virtual display: xvfb-run -a dotnet run --project src/TimberTrail -c Release");
            return 2;
        }
        // A level playing itself for a screenshot, without a frame count, is taken once the panel at its end has come in.
        bool toThePanel = options.Autoplay && options.Demo == null && options.Frames == null && options.ScreenshotPath != null;
        int exit = WindowHost.Run(loop, options, () => Load(loop, tape), () => DemoRun.ExitCode != null || toThePanel && EndOfRunPanel.Shown != null, tape);
        if (DemoRun.ExitCode is int verdict)
        {
            // Stdout holds the verdict alone.
            if (options.ScreenshotPath != null) Console.Error.WriteLine($"screenshot: {options.ScreenshotPath} at the verdict");
            return WithFaults(verdict);
        }
        // Stopped from outside before its last frame, a screenshot run has no screenshot to tell of.
        if (options.ScreenshotPath == null || signals.Name != null) return exit;
        Console.WriteLine($"screenshot: {options.ScreenshotPath} after {WindowHost.Frames} frames{PanelOnScreen()}{ScriptFaults.SummarySuffix}");
        return WithFaults(exit);
    }

    /// <summary>A run that reports a result fails when a script faulted, even if the result itself was good.</summary>
    internal static int WithFaults(int code) => code == 0 && ScriptFaults.Count > 0 ? ScriptFaultsExit : code;

    /// <summary>A recording, or a window that may open a sound device; a headless run plays to nobody.</summary>
    private static bool IsHeard(RunOptions options) =>
        options.RecordAudioPath != null || !options.Headless && RaylibAudioOutput.DeviceWanted;

    /// <summary>Runs that report a result keep stdout for it alone; the development log goes to stderr.</summary>
    private static void LogToStderr(LogLevel level, string line) =>
        Console.Error.WriteLine(level switch { LogLevel.Info => line, LogLevel.Warning => "warning: " + line, _ => "error: " + line });

    /// <summary>Loads the first scene and hands an autoplaying demo the pointer it plays with.</summary>
    private static void Load(GameLoop loop, IInputTape? tape = null)
    {
        loop.Load(0);
        if (DemoRun.Input != null) loop.Input.Source = new ScriptedHandWithLiveKeys(DemoRun.Input, loop.Input.Source);
        if (tape != null)
        {
            tape.Attach(loop.Input.Source);
            loop.Input.Source = tape;
        }
        if (SceneCensus.Current is { } census) loop.Input.Source = census.Watch(loop.Input.Source);
    }

    /// <summary>Plays until the demo gives its verdict; a demo that never does within the frames fails.</summary>
    private static int RunAutoplay(GameLoop loop, RunOptions options)
    {
        Platform.Rendering.Screen.SetSize(options.Width, options.Height);
        Load(loop);
        int frames = options.Frames ?? DemoRun.FramesAllowed;
        for (int i = 0; i < frames && DemoRun.ExitCode == null && !loop.QuitRequested; i++) loop.Tick(1f / 60f);
        if (DemoRun.ExitCode is int code) return WithFaults(code);
        if (options.Frames != null || loop.QuitRequested) return WithFaults(0);
        Console.Error.WriteLine($"timbertrail: demo {options.Demo} reached no verdict in {DemoRun.FramesAllowed} frames.");
        return 1;
    }

    /// <summary>
    /// Runs the frames asked for; a level playing its solution without a frame count runs until the panel at its end
    /// has come in. The line names that panel when it is on screen.
    /// </summary>
    internal static int RunHeadless(GameLoop loop, RunOptions options, TextWriter output)
    {
        Platform.Rendering.Screen.SetSize(options.Width, options.Height);
        Load(loop);
        bool toThePanel = options.Autoplay && options.Frames == null;
        var result = HeadlessRunner.Run(loop, options.Frames ?? (toThePanel ? DemoRun.FramesAllowed : 600), until: toThePanel ? () => EndOfRunPanel.Shown != null : null);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: {result.Frames} frames of {What(options)} in {result.WallSeconds:F2} s wall ({result.Frames / Math.Max(result.WallSeconds, 1e-9):F0} fps), {result.GameSeconds:F2} s game, scene {result.SceneName}{PanelOnScreen()}{ScriptFaults.SummarySuffix}"));
        return WithFaults(0);
    }

    private static string PanelOnScreen() => EndOfRunPanel.Shown is string name ? ", on the " + name + " panel" : "";

    private static string What(RunOptions options) =>
        options.Demo != null ? $"demo {options.Demo}" : options.Level == 0 ? "the menu" : $"level {options.Level}";

    /// <summary>
    /// Headless with a recording or a replay: every frame takes its time step and screen size from the tape (a replay
    /// the recorded ones), until the file ends, the frames run out or a demo gives its verdict.
    /// </summary>
    private static int RunTape(GameLoop loop, RunOptions options, IInputTape tape)
    {
        Platform.Rendering.Screen.SetSize(options.Width, options.Height);
        Load(loop, tape);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        float start = Platform.Timing.GameTime.Time;
        int frame = 0, frames = options.Frames ?? (options.Autoplay ? DemoRun.FramesAllowed : int.MaxValue);
        while (frame < frames && DemoRun.ExitCode == null && !loop.QuitRequested)
        {
            float dt = 1f / 60f;
            int w = options.Width, h = options.Height;
            if (!tape.BeginFrame(ref dt, ref w, ref h)) break;
            Platform.Rendering.Screen.SetSize(w, h);
            loop.Tick(dt);
            frame++;
        }
        if (DemoRun.ExitCode is int code) return WithFaults(code);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: {frame} frames of {What(options)} in {clock.Elapsed.TotalSeconds:F2} s wall, {Platform.Timing.GameTime.Time - start:F2} s game, scene {loop.Scene?.Name}{ScriptFaults.SummarySuffix}"));
        return WithFaults(0);
    }
}
