using TimberTrail.Game.Content;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Runs;

/// <summary>
/// Plays a run again through the whole game, headless: its level, character, seed and start set up as they were, a
/// save of its own that nobody keeps (with the lesson done or not, as it was), and every recorded frame with its own
/// time step and screen size. Nothing is recorded or saved; what the replay ends in is handed back.
/// </summary>
public sealed class RunReplay
{
    private readonly RunRecord run;
    private readonly InputPlayback playback;

    public RunReplay(RunRecord run)
    {
        this.run = run;
        var h = run.Header;
        LevelController.CurLevel = h.Level;
        LevelController.startAtMiddle = h.Middle;
        CharacterChoice.Choose(h.Character);
        var store = new MemoryKeyValueStore();
        if (!h.Tutorial) store.SetInt(SaveKeys.TutorialCompleted, 1);
        Prefs.Store = store;
        Analytics.Sink = new AnalyticsRecorder();
        GameRandom.Reseed(h.Seed);
        Screen.SetSize(h.Width, h.Height);
        if (h.Clock != null) GameTime.Restore(h.Clock);
        RunKeeper.Replaying = true;
        playback = new InputPlayback(h, run.Frames);
        Loop = new GameLoop(GameScenes.Catalog());
        Loop.Load(0);
        Loop.Input.Source = playback;
    }

    public GameLoop Loop { get; }

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    public bool Finished => Frame >= run.Frames.Length;

    /// <summary>Plays the next recorded frame; false when none is left.</summary>
    public bool Step()
    {
        float dt = 0f;
        int w = 0, h = 0;
        if (!playback.BeginFrame(ref dt, ref w, ref h)) return false;
        Screen.SetSize(w, h);
        Loop.Tick(dt);
        Frame++;
        return true;
    }

    /// <summary>Plays on to frame <paramref name="frame"/> (or the end), as fast as it goes.</summary>
    public void PlayTo(int frame)
    {
        while (Frame < frame && Step()) { }
    }

    /// <summary>Plays every frame and hands back how the replay ended; null when it reached no verdict.</summary>
    public static RunResult? PlayThrough(RunRecord run)
    {
        var replay = new RunReplay(run);
        try
        {
            replay.PlayTo(int.MaxValue);
            return RunKeeper.ReplayResult;
        }
        finally
        {
            RunKeeper.Replaying = false;
        }
    }
}
