using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Solving;

namespace TimberTrail.Cli;

/// <summary>
/// "solve": looks for a three-star road with as few logs as it can find, by playing candidate roads on worker
/// processes side by side (<see cref="RoadSearch"/>), starting from a road read off the level's file. It stops once a
/// three-star road has gone some hundred plays without getting shorter, or when its budget is spent. The road found is
/// played once more on a fresh worker, as verify would, and written as a solution file.
/// </summary>
internal static class SolveCommand
{
    /// <summary>The game's seed for every play, verify's own default, so the road found is the road verify plays.</summary>
    public const int PlaySeed = 0;

    public const int DefaultBudget = 120;
    public const int MaxJobs = 256;

    /// <summary>Candidates a generation gives each worker.</summary>
    private const int PerWorker = 2;
    private const int MinPopulation = 6;

    /// <summary>Plays without a shorter three-star road before the search calls it done.</summary>
    public const int StallPlays = 400;

    private static readonly TimeSpan ProgressEvery = TimeSpan.FromSeconds(1);

    public static Command Create(OptionVoice voice)
    {
        var level = voice.OptionalWholeNumber("--level", 1, 999, "The level to solve.");
        var levels = voice.Checked("--levels", "a folder", "Read the level (and, with --from-solution, its solution) from this folder.", text => text);
        var budget = voice.WholeNumber("--budget", 1, 86400, DefaultBudget, $"Seconds of wall time the search may take (default {DefaultBudget}).");
        var jobs = voice.WholeNumber("--jobs", 1, MaxJobs, Math.Min(Environment.ProcessorCount, MaxJobs), "Worker processes playing side by side (default: one per core).");
        var output = voice.Checked("--out", "a file name", "Write the road found here (default level-N.solved.json in the current folder).", text => text);
        var seed = voice.WholeNumber("--seed", int.MinValue, int.MaxValue, 0, "Seed of the search; the same seed and --jobs find the same road.");
        var fromSolution = voice.Flag("--from-solution", "Start from the level's own solution instead of a road read off the level, to look for a shorter one.");
        var command = new Command("solve", "Search for a three-star road by playing candidates headless, and write it as a solution file.")
        {
            level, levels, budget, jobs, output, seed, fromSolution,
        };
        command.SetAction(parsed =>
        {
            string? folder = parsed.GetValue(levels);
            if (folder != null && !VerifyCommand.UseLevelFolder(folder)) return 2;
            if (parsed.GetValue(level) is not int n) return Fail("solve needs --level N.");
            var file = parsed.GetValue(output) ?? $"level-{n.ToString(CultureInfo.InvariantCulture)}.solved.json";
            if (OutputPaths.CheckFile("--out", file) is string bad) return Fail(bad);
            return Solve(n, folder, parsed.GetValue(budget), parsed.GetValue(jobs), file, parsed.GetValue(seed), parsed.GetValue(fromSolution));
        });
        return command;
    }

    private static int Solve(int n, string? folder, int budget, int jobs, string file, int seed, bool fromSolution)
    {
        var loaded = LevelLoader.Load(LevelFiles.LevelPath(n), LevelKindRegistry.Default);
        if (loaded.Level is not { } level)
        {
            foreach (var error in loaded.Errors) Console.Error.WriteLine(error);
            return Fail($"level {n} cannot be loaded.");
        }
        LevelSolution start;
        if (fromSolution)
        {
            if (!File.Exists(LevelFiles.SolutionPath(n))) return Fail($"level {n} has no solution file {LevelFiles.SolutionPath(n)}.");
            if (VerifySession.Solution(n) is not { } shipped) return 2;
            start = shipped;
        }
        else
        {
            VerifySession.ForTrials(PlaySeed, showProgress: false);
            start = FirstRoad.For(level, TerrainProfile.Probe(n, level, StraightRoad.FinishX(level) + 2f));
        }

        var wall = Stopwatch.StartNew();
        var search = new RoadSearch(start, seed, Math.Max(MinPopulation, jobs * PerWorker));
        double foundAt = 0;
        var lastNote = TimeSpan.Zero;
        using (var workers = new SolveWorkers(jobs, n, folder))
        {
            while (wall.Elapsed.TotalSeconds < budget && !Settled(search))
            {
                if (search.Tell(workers.Play(search.Propose()))) foundAt = wall.Elapsed.TotalSeconds;
                if (wall.Elapsed - lastNote >= ProgressEvery)
                {
                    lastNote = wall.Elapsed;
                    Note(string.Create(CultureInfo.InvariantCulture, $"level {n}: {search.Plays:N0} plays, {search.BestScore!.Summary(best: true)}, {wall.Elapsed.TotalSeconds:F1} s"));
                }
            }
        }
        bool spent = !Settled(search);

        // The workers' plays came after others in the same process; the road's own play comes on a fresh one.
        PlayScore fresh;
        using (var check = new SolveWorkers(1, n, folder)) fresh = check.Play([search.Best])[0];
        File.WriteAllText(file, SolutionText.File(search.Best));
        Note($"road written to {file}" + (fresh.Passed && level.Par is int par ? string.Create(CultureInfo.InvariantCulture, $"; the level's par is {par}") : ""));

        var c = CultureInfo.InvariantCulture;
        if (fresh.Passed)
        {
            Console.WriteLine(string.Create(c, $"level {n}: {fresh.Summary(best: false)}, found after {search.BestFoundAfter:N0} plays in {foundAt:F1} s wall ({jobs} {(jobs == 1 ? "job" : "jobs")})"));
            return 0;
        }
        Console.WriteLine(string.Create(c, $"level {n}: {fresh.Summary(best: true)} after {wall.Elapsed.TotalSeconds:F1} s{(spent ? " (budget spent)" : "")}"));
        return 1;
    }

    /// <summary>A three-star road that a few hundred plays have not made shorter.</summary>
    private static bool Settled(RoadSearch search) => search.BestScore is { Passed: true } && search.PlaysSinceBest >= StallPlays;

    private static void Note(string line) => Console.Error.WriteLine("solve: " + line);

    private static int Fail(string message)
    {
        Console.Error.WriteLine("timbertrail solve: " + message);
        return 2;
    }
}
