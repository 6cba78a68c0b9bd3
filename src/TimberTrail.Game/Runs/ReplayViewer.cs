using System.Numerics;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Runs;

/// <summary>
/// Watches a run on the window's loop: the scene plays the recorded frames, as slow or as fast as asked, holds between
/// them, steps one at a time, and jumps anywhere by playing again from the start without drawing. The live keys and
/// pointer steer the viewer only; the game sees the run's own. Leaving plays the run out unseen to its panel, and
/// hands the loop back to the live input with the player's own save.
/// </summary>
public sealed class ReplayViewer
{
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f];

    /// <summary>Past the run's end the game plays on unseen for at most this long, until its panel is in.</summary>
    private const int PanelFrames = 20 * 60;

    private readonly RunReplay replay;
    private readonly GameLoop loop;
    private readonly IKeyValueStore save;
    private readonly IAnalyticsSink analytics;
    private readonly IInputSource live;
    private float owed;
    private bool wasDown;

    public ReplayViewer(GameLoop loop, WatchRequest request)
    {
        this.loop = loop;
        save = Prefs.Store;
        analytics = Analytics.Sink;
        live = loop.Input.Source;
        replay = new RunReplay(request.Run, loop);
        Speed = request.Speed;
        PlayUnseenTo(request.From);
    }

    public RunRecord Run => replay.Run;
    public int Frame => replay.Frame;
    public int FrameCount => replay.Run.Frames.Length;
    public float Speed { get; private set; }
    public bool Playing { get; private set; } = true;
    public bool Left { get; private set; }

    /// <summary>Where the scrub bar is being dragged to, before the release jumps there; null while not dragged.</summary>
    public int? Dragging { get; private set; }

    /// <summary>What the viewer last has to say, such as where a run was saved.</summary>
    public string? Message { get; private set; }

    /// <summary>
    /// One frame of the window: the live input steers, then the replay plays what its speed owes. True when the loop
    /// drew a frame of the run; false when the window must draw the held one again.
    /// </summary>
    public bool WindowFrame(in InputSample input, string? dataFolder)
    {
        var keys = input.KeysPressed;
        bool drew = false;
        if ((keys & GameKey.Escape) != 0)
        {
            Leave();
            return true;
        }
        if ((keys & GameKey.Space) != 0) TogglePlay();
        for (int i = 0; i < Speeds.Length; i++)
            if ((keys & (GameKey)((ulong)GameKey.One << i)) != 0) Speed = Speeds[i];
        if ((keys & GameKey.Period) != 0) drew |= StepOne();
        drew |= Pointer(input, dataFolder);
        if (Left) return true;
        return Advance() || drew;
    }

    private bool Pointer(in InputSample input, string? dataFolder)
    {
        var layout = new ReplayViewerLayout(Platform.Rendering.Screen.Width, Platform.Rendering.Screen.Height);
        bool pressed = input.PointerDown && !wasDown || input.Presses > 0 && !wasDown;
        bool released = wasDown && !input.PointerDown;
        wasDown = input.PointerDown;
        var at = input.PointerPosition;
        if (Dragging != null)
        {
            Dragging = layout.FrameAt(at.X, FrameCount);
            if (!released) return false;
            int to = Dragging.Value;
            Dragging = null;
            ScrubTo(to);
            return false;
        }
        if (!pressed) return false;
        if (layout.OnBar(at))
        {
            Dragging = layout.FrameAt(at.X, FrameCount);
            return false;
        }
        switch (layout.ButtonAt(at))
        {
            case ReplayViewerButton.Play: TogglePlay(); break;
            case ReplayViewerButton.Step: return StepOne();
            case ReplayViewerButton.Save: Save(dataFolder); break;
            case ReplayViewerButton.Back: Leave(); return true;
            case ReplayViewerButton button and >= ReplayViewerButton.Speed1 and <= ReplayViewerButton.Speed4:
                Speed = Speeds[button - ReplayViewerButton.Speed1];
                break;
        }
        return false;
    }

    private void TogglePlay()
    {
        if (replay.Finished)
        {
            ScrubTo(0);
            Playing = true;
            return;
        }
        Playing = !Playing;
    }

    /// <summary>Plays what the speed owes this frame: a quarter speed plays every fourth, double speed two a frame, drawing the last.</summary>
    private bool Advance()
    {
        if (!Playing || replay.Finished) return false;
        owed += Speed;
        int due = (int)owed;
        if (due == 0) return false;
        owed -= due;
        if (due > 1) PlayUnseenTo(replay.Frame + due - 1);
        bool drew = replay.Step();
        if (replay.Finished) Playing = false;
        return drew;
    }

    public bool StepOne()
    {
        Playing = false;
        return replay.Step();
    }

    /// <summary>Jumps to <paramref name="frame"/>: forward plays on unseen, back plays again from the start unseen.</summary>
    public void ScrubTo(int frame)
    {
        frame = Math.Clamp(frame, 0, FrameCount);
        if (frame < replay.Frame) replay.Rewind();
        PlayUnseenTo(frame);
        owed = 0f;
    }

    /// <summary>Copies the run into the data folder's runs under a dated name, and says where.</summary>
    public void Save(string? dataFolder)
    {
        if (dataFolder == null)
        {
            Message = "Not saved: another copy of the game keeps this data folder";
            return;
        }
        var path = RunFiles.SavedPath(dataFolder, Run.Level, DateTime.Now);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            RunFile.Write(path, Run);
            Message = "Saved to " + path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Message = "Could not save the run: " + e.Message;
        }
    }

    /// <summary>Plays the run out unseen to the panel at its end, and gives the loop back to the player.</summary>
    public void Leave()
    {
        PlayUnseenTo(FrameCount, toThePanel: true);
        RunKeeper.Replaying = false;
        Road.RoadTrace.Recording = true;
        Prefs.Store = save;
        Analytics.Sink = analytics;
        loop.Input.Source = live;
        Left = true;
    }

    /// <summary>Plays on to <paramref name="frame"/> without drawing: a jump is as fast as the game simulates.</summary>
    /// <param name="toThePanel">Then on past the run's end, with nobody at the controls, until the panel at its end is in.</param>
    private void PlayUnseenTo(int frame, bool toThePanel = false)
    {
        var renderer = loop.Renderer;
        loop.Renderer = null;
        try
        {
            replay.PlayTo(frame);
            for (int i = 0; toThePanel && i < PanelFrames && EndOfRunPanel.Shown == null; i++) loop.Tick(1f / 60f);
        }
        finally
        {
            loop.Renderer = renderer;
        }
    }

    /// <summary>The recorded pointer at <paramref name="frame"/>: where the run's finger was, and whether it was down.</summary>
    public (Vector2 at, bool down) PointerAt(int frame)
    {
        ref readonly var f = ref Run.Frames[Math.Clamp(frame, 0, FrameCount - 1)];
        return (f.Sample.PointerPosition, f.Sample.PointerDown);
    }
}
