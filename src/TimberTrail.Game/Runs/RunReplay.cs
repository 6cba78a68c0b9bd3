using TimberTrail.Game.Content;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Runs;

/// <summary>
/// Plays a run again through the whole game: its level, character, seed, clocks and start set up as they were, a
/// save of its own that nobody keeps (with the lesson done or not, and the best stars before, as they were), and every
/// recorded frame with its own time step and screen size. Nothing is recorded or saved; what the replay ends in is
/// handed back. It plays on a loop of its own, or on the window's, where the viewer shows it.
/// </summary>
public sealed class RunReplay
{
    private InputPlayback playback = null!;

    public RunReplay(RunRecord run, GameLoop? loop = null)
    {
        Run = run;
        Loop = loop ?? new GameLoop(GameScenes.Catalog());
        Rewind();
    }

    public RunRecord Run { get; }

    public GameLoop Loop { get; }

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    public bool Finished => Frame >= Run.Frames.Length;

    /// <summary>Back to the run's first frame: the scene loads afresh with everything as the attempt found it.</summary>
    public void Rewind()
    {
        var h = Run.Header;
        LevelController.CurLevel = h.Level;
        LevelController.startAtMiddle = h.Middle;
        CharacterChoice.Choose(h.Character);
        var store = new MemoryKeyValueStore();
        if (!h.Tutorial) store.SetInt(SaveKeys.TutorialCompleted, 1);
        if (Run.BestBefore > 0) store.SetInt(LevelProgress.BestStarsKey(h.Level), Run.BestBefore);
        Prefs.Store = store;
        Analytics.Sink = new AnalyticsRecorder();
        GameRandom.Reseed(h.Seed);
        if (h.Clock != null) GameTime.Restore(h.Clock);
        Screen.SetSize(h.Width, h.Height);
        RunKeeper.Replaying = true;
        Road.RoadTrace.Recording = false;
        playback = new InputPlayback(h, Run.Frames);
        Loop.Load(0);
        Loop.Input.Source = playback;
        Frame = 0;
    }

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

    /// <summary>Plays every frame on a loop of its own and hands back how the replay ended; null when it reached no verdict.</summary>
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
            Road.RoadTrace.Recording = true;
        }
    }
}
