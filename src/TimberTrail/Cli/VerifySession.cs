using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Cli;

/// <summary>
/// What every verify play runs in: the game's sounds, log and virtual screen made ready once, the run's seed, and
/// progress lines on stderr. A plain play saves progress and analytics into the data folder as a player's run
/// would; a trial play (a jittered try, a straight road, a start at the middle) starts from a save of its own that
/// nothing keeps, so no try sees what another one did.
/// </summary>
internal sealed class VerifySession
{
    private readonly int seed;
    private readonly IKeyValueStore? saved;

    private VerifySession(int seed, string? folder, bool showProgress)
    {
        this.seed = seed;
        Folder = folder;
        ShowProgress = showProgress;
        Game.Content.Sounds.GameSounds.Preload(heard: false);
        GameLog.Sink = (lvl, line) => Console.Error.WriteLine(lvl switch { LogLevel.Info => line, LogLevel.Warning => "warning: " + line, _ => "error: " + line });
        Platform.Rendering.Screen.SetSize(1280, 720);
        if (folder == null) return;
        saved = KeyValueStore.Open(folder);
        Prefs.Store = saved;
        Analytics.Sink = new JsonlAnalyticsSink(folder);
    }

    /// <summary>Where plain plays keep progress and analytics; null for trials.</summary>
    public string? Folder { get; }

    public bool ShowProgress { get; }

    /// <summary>Plain plays: into --data-dir, else a new temporary folder.</summary>
    public static VerifySession ForSolutions(string? dataDir, int seed, bool showProgress) =>
        new(seed, dataDir != null ? DataFolder.Resolve(dataDir) : Directory.CreateTempSubdirectory("timbertrail-verify-").FullName, showProgress);

    public static VerifySession ForTrials(int seed, bool showProgress) => new(seed, null, showProgress);

    public LevelRunResult Play(int level, LevelSolution solution, bool fromMiddle = false, float limitSeconds = LevelRun.DefaultLimit,
        double wallLimitSeconds = double.PositiveInfinity)
    {
        if (saved == null)
        {
            Prefs.Store = new MemoryKeyValueStore();
            Analytics.Sink = new AnalyticsRecorder();
        }
        GameRandom.Reseed(seed);
        try
        {
            return LevelRun.Play(level, solution, fromMiddle, limitSeconds, wallLimitSeconds: wallLimitSeconds);
        }
        catch (Exception e)
        {
            // One play that brings the game down must not hide what the others found; its trace goes to stderr.
            Console.Error.WriteLine($"verify: level {level}: {e}");
            return new LevelRunResult(level, LevelOutcome.Faulted, 0, 0, 0, 0f, 0.0, Cause: $"{e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Each level in turn, with its progress line; 0 when <paramref name="passes"/> said so of every one.</summary>
    public int EachLevel(IReadOnlyList<int> numbers, Func<int, bool> passes)
    {
        bool allPassed = true;
        Progress(VerifyJobs.LevelsDone(0, numbers.Count));
        for (int i = 0; i < numbers.Count; i++)
        {
            allPassed &= passes(numbers[i]);
            Progress(VerifyJobs.LevelsDone(i + 1, numbers.Count));
        }
        return allPassed ? 0 : 1;
    }

    /// <summary>The level's solution, or null after its line says what is wrong with the file.</summary>
    public static LevelSolution? Solution(int level)
    {
        var solution = SolutionLoader.Load(LevelFiles.SolutionPath(level), out var error);
        if (solution == null) Console.WriteLine($"level {level}: bad solution: {error}");
        return solution;
    }

    public void Progress(string line)
    {
        if (ShowProgress) Note(line);
    }

    /// <summary>What an author wants to see whether or not the run shows its progress, such as why a try failed.</summary>
    public static void Note(string line) => Console.Error.WriteLine("verify: " + line);
}
