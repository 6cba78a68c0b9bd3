using System.Numerics;
using Raylib_cs;
using TimberTrail.Audio;
using TimberTrail.Cli;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Runs;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Audio;
using TimberTrail.Input;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;
using TimberTrail.Rendering;
using TimberTrail.UI;

namespace TimberTrail.Window;

/// <summary>The real window: runs the loop once per displayed frame and saves a screenshot when asked.</summary>
internal static class WindowHost
{
    /// <summary>The frames the last run played.</summary>
    public static int Frames { get; private set; }

    public static int Run(GameLoop loop, RunOptions options, Action load, Func<bool> finished, IInputTape? tape = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        OpenWindow(options);
        Raylib.SetExitKey(KeyboardKey.Null);
        RaylibClipboard.Attach();
        var world = new RaylibRenderer();
        var ui = new RaylibUiRenderer(loop.Phases);
        loop.Renderer = new LayeredRenderer(world, ui);
        loop.Audio.Output = RaylibAudioOutput.Open();
        // Fixed-step runs (headless, screenshots, autoplay) must not pause themselves when the window loses focus.
        var input = new RaylibInputSource(reportFocusLoss: !options.FixedFrameTime);
        loop.Input.Source = input;
        DisplayProbe.Release();
        X11ErrorHandlers.Install(finishBeforeExit: () => FinishBeforeExit(loop));
        int appliedFps = int.MinValue;
        ReplayViewer? viewer = null;
        bool watched = false;
        var overlay = new ReplayOverlay();
        var live = new InputSample();
        try
        {
            load();
            int frame = 0;
            while (!Raylib.WindowShouldClose() && !X11ErrorHandlers.WindowLost)
            {
                X11ErrorHandlers.Hold();
                if (!options.FixedFrameTime && GameTime.TargetFrameRate != appliedFps)
                {
                    appliedFps = GameTime.TargetFrameRate;
                    Raylib.SetTargetFPS(appliedFps > 0 ? appliedFps : 0);
                }
                float dt = options.FixedFrameTime ? 1f / 60f : Raylib.GetFrameTime() / options.SlowMotion;
                int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
                if (tape != null && !tape.BeginFrame(ref dt, ref width, ref height)) break;
                Screen.SetSize(width, height);
                Raylib.BeginDrawing();
                if (viewer == null) loop.Tick(dt);
                else
                {
                    // The viewer steers by the live input; the replayed scene plays the run's own.
                    input.Read(ref live);
                    if (!viewer.WindowFrame(live, RunKeeper.Folder)) loop.Redraw();
                    if (viewer.Left) viewer = null;
                    else overlay.Draw(viewer);
                }
                frame++;
                // A run that reaches its verdict before its frames are out ends here too, and its screenshot is this frame.
                bool last = options.Frames is int n && frame >= n || finished();
                if (last && options.ScreenshotPath != null) SaveScreenshot(options.ScreenshotPath);
                Raylib.EndDrawing();
                // Borderless full screen: no video mode switch, and raylib keeps reporting the real screen size.
                // The wish comes from the game's input (its key, or the settings board), so a replayed tap counts too.
                if (DisplayMode.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
                Frames = frame;
                if (last || loop.QuitRequested) break;
                if (options.Watch && !watched && EndOfRunPanel.Shown != null)
                {
                    ReplayRequest.WatchLast();
                    watched = true;
                }
                // A recording or a replay of the whole session keeps to its own input: it watches nothing.
                if (ReplayRequest.Take() is { } watch && tape == null && viewer == null) viewer = new ReplayViewer(loop, watch);
            }
        }
        finally
        {
            loop.Renderer = null;
            loop.Audio.Output = new NullAudioOutput();
            input.Dispose();
            ui.Dispose();
            world.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>
    /// Opens the window with 4x multisampling as asked. Left to the game, the window opens hidden without it, and
    /// only when the driver turns out to be a real GPU does it open again with it; a software renderer, where it
    /// would halve the frame rate, keeps the first window.
    /// </summary>
    private static void OpenWindow(RunOptions options)
    {
        if (options.Msaa != null)
        {
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (options.Msaa == true ? ConfigFlags.Msaa4xHint : 0));
            Raylib.InitWindow(options.Width, options.Height, "TimberTrail");
            return;
        }
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(options.Width, options.Height, "TimberTrail");
        string renderer = GlRenderer.Name();
        if (GlRenderer.IsSoftware(renderer))
            GameLog.Info($"window: OpenGL draws in software ({renderer}), so edges are not multisampled; --msaa on asks for it anyway.");
        else
        {
            // Our own connection keeps an X server from resetting between the two windows, which would refuse the second.
            DisplayProbe.CanOpenWindow();
            Raylib.CloseWindow();
            // Raylib adds flags to those of the first window, which stays hidden until shown below.
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(options.Width, options.Height, "TimberTrail");
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>What the run's own ending would finish, for a lost display that allows no orderly ending.</summary>
    private static void FinishBeforeExit(GameLoop loop)
    {
        loop.Audio.Dispose();
        GameSounds.FinishCacheWrite();
    }

    // TakeScreenshot drops folders from the path; reading the back buffer before EndDrawing is reliable.
    private static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) throw new IOException($"Could not write the screenshot to '{full}'.");
    }
}
