using TimberTrail.Game.Content;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests;

/// <summary>
/// The real game scene on a headless loop, with every process-wide static back at program start,
/// progress in memory and analytics recorded.
/// </summary>
public sealed class GameHarness
{
    public const float Dt = 1f / 60f;

    /// <param name="atMiddle">Start the level on its middle marker, as the restart at the middle does.</param>
    public GameHarness(int level = 0, IKeyValueStore? store = null, bool atMiddle = false)
    {
        ResetStatics();
        Prefs.Store = store ?? new MemoryKeyValueStore();
        Analytics.Sink = Recorder;
        LevelController.CurLevel = level;
        LevelController.startAtMiddle = atMiddle;
        Loop = new GameLoop(GameScenes.Catalog());
        Loop.Load(0);
    }

    public GameLoop Loop { get; }
    public AnalyticsRecorder Recorder { get; } = new();
    /// <summary>
    /// Looked up on each access, so after a scene change it gives the current controller, not the
    /// one from the first load.
    /// </summary>
    public LevelController Controller => LevelController.Instance!;

    public static void ResetStatics()
    {
        GameTime.Reset();
        TimberTrail.Platform.Rendering.Screen.Reset();
        TimberTrail.Platform.UI.Canvas.ResetScale();
        SettingsStore.Reset();
        TimberTrail.Game.Hazards.Killers.Clear();
        LevelController.ResetStatics();
        TimberTrail.Game.Content.Sky.TimeOfDayChoice.Override = null;
        CoinManager.CoinsCollected = 0;
        CoinManager.CoinsAll = 0;
        TimberTrail.Game.Player.BodyPartCollisions.hitTime = 0f;
        TimberTrail.Game.Hazards.BirdEnemy.soundTime = 0f;
        TimberTrail.Game.World.Spawner.ResetStatics();
        GameRandom.Reseed(0);
        TimberTrail.Game.Runs.RunKeeper.ResetStatics();
        TimberTrail.Game.Road.RoadTrace.Reset();
        TimberTrail.Platform.Services.RatePrompt.Current = TimberTrail.Platform.Services.RatePrompt.InMemory();
        TimberTrail.Platform.Services.RatePrompt.Presenter = null;
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Loop.Tick(Dt);
    }

    /// <summary>
    /// Rounds up to whole frames. The small subtraction absorbs float error: 0.1 s may divide to
    /// slightly more than 6 frames and would otherwise run 7.
    /// </summary>
    public void RunFor(float realSeconds) => Tick((int)MathF.Ceiling(realSeconds / Dt - 1e-4f));

    /// <summary>The recorded events as "name {k=v, ...}" lines, in order.</summary>
    public List<string> EventLines() => Recorder.Events
        .Select(e => e.Name + " {" + string.Join(", ", e.Parameters.Select(p => $"{p.Key}={p.Value}")) + "}")
        .ToList();
}
