using System.Reflection;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Runs;

/// <summary>
/// Keeps the attempt's run from the level's first frame: the loop's input goes into a log made room for once. At the
/// frame of the verdict the log is closed and the run's result taken; its frames are copied out of the log only when
/// the run is asked for (watch, save) or before the next attempt clears the log, never in a frame of play. A run whose
/// stars beat the level's best is written beside the saves. A replay records nothing: its result is only kept for
/// comparing.
/// </summary>
public sealed class RunKeeper : Script
{
    /// <summary>Five minutes of frames are made room for before the first one: a level's run never grows its log.</summary>
    public const int ReservedFrames = 5 * 60 * 60;

    private static readonly RunLog Log = new(ReservedFrames);

    private InputFileHeader? header;
    private int frames, bestBefore, stars;
    private bool ending, ended, completed;

    private static RunRecord? last;

    /// <summary>The verdict of the attempt whose frames are still only in the log.</summary>
    private static (InputFileHeader header, RunResult result, int bestBefore)? pending;

    /// <summary>The last attempt that reached a verdict in this process, recorded; null before the first.</summary>
    public static RunRecord? Last
    {
        get
        {
            Settle();
            return last;
        }
    }

    /// <summary>Copies the pending run's frames out of the log, once.</summary>
    private static void Settle()
    {
        if (pending is not var (header, result, bestBefore)) return;
        pending = null;
        last = new RunRecord(header, Log.ToArray(), result, bestBefore);
    }

    /// <summary>Set while a run is being replayed: the keeper then records and saves nothing.</summary>
    public static bool Replaying { get; set; }

    /// <summary>How the replay being played ended; null until it has.</summary>
    public static RunResult? ReplayResult { get; private set; }

    /// <summary>Where the best runs go; null (tests, verify) writes none.</summary>
    public static string? Folder { get; set; }

    /// <summary>Forgets the kept runs; tests share one process.</summary>
    public static void ResetStatics()
    {
        last = null;
        pending = null;
        Replaying = false;
        ReplayResult = null;
        Folder = null;
        InputSystem.Log = null;
        ReplayRequest.Take();
    }

    protected override void Created()
    {
        InputSystem.Log = null;
        if (LevelController.Instance is not { IsMenu: false } controller) return;
        var bus = EventManager.Instance!;
        bus.AddListener(EventTypes.PlayerDied, _ => EndAfterThisFrame(won: false));
        bus.AddListener(EventTypes.LevelCompleted, _ => EndAfterThisFrame(won: true));
        int level = LevelController.CurLevel;
        if (Replaying)
        {
            ReplayResult = null;
            return;
        }
        header = new InputFileHeader
        {
            Seed = GameRandom.Seed, Width = Screen.Width, Height = Screen.Height, Level = level, Character = LevelController.curChar,
            LevelSha256 = LevelHash.Of(level), GameVersion = GameVersion, Middle = LevelController.startAtMiddle, Tutorial = controller.IsTutorial,
            Clock = GameTime.Capture(),
        };
        bestBefore = Prefs.GetInt(LevelProgress.BestStarsKey(level));
        Settle();
        Log.Clear();
        InputSystem.Log = Log;
    }

    private void EndAfterThisFrame(bool won)
    {
        if (ending) return;
        ending = true;
        completed = won;
        stars = won ? LevelProgress.StarsFor(CoinManager.CoinsCollected, CoinManager.CoinsAll) : 0;
    }

    protected override void LateFrame()
    {
        frames++;
        if (!ending || ended) return;
        ended = true;
        var runner = PlayerControl.Instance;
        var at = runner?.Owner.Position ?? default;
        var result = new RunResult
        {
            Result = completed ? RunResult.CompletedName : RunResult.DiedName, Stars = stars,
            Coins = CoinManager.CoinsCollected, CoinsAll = CoinManager.CoinsAll, Logs = Draw.Instance?.LogsLaid ?? 0,
            Road = (Draw.Instance?.RoadPrint ?? 0UL).ToString("x16", System.Globalization.CultureInfo.InvariantCulture),
            Cause = completed ? null : runner?.DeathCause, Frames = frames, X = at.X, Y = at.Y, Z = at.Z,
        };
        if (Replaying)
        {
            ReplayResult = result;
            return;
        }
        Log.Close();
        InputSystem.Log = null;
        last = null;
        pending = (header!, result, bestBefore);
        // A new best is rare and worth its one copy; every other verdict keeps its frames in the log.
        if (completed && stars > bestBefore && Folder != null) SaveBest(Last!);
    }

    private static void SaveBest(RunRecord run)
    {
        var path = RunFiles.BestPath(Folder!, run.Level);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            RunFile.Write(path, run);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk costs the best run's file, never the level's end.
            GameLog.Warning($"Could not keep the best run of level {run.Level} in '{path}': {e.Message}");
        }
    }

    private static string GameVersion =>
        typeof(RunKeeper).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
