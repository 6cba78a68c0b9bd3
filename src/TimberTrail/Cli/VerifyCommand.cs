/*
 * Reads the "verify" command line, refuses combinations that contradict each other, and hands the
 * work to the class for the way of playing asked for. Create declares the options and an action
 * that runs in a fixed order: set the level folder, check the combination, serve the schema,
 * run-file and check requests, then pick the levels and play them. Playing goes to child processes
 * when --all has more than one level to spread, otherwise to one session in this process. The
 * chosen folder is held in the static LevelFiles.FolderOverride, so it must be set before any
 * level path is asked for. The action's result is the exit code, and every refusal made here gives
 * 2.
 */
using System.CommandLine;
using System.Globalization;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Cli;

/// <summary>
/// "verify": checks the level files, or plays levels headless and prints one line per level: with their solutions,
/// with jittered solutions, with a straight road, or from the middle with no road. Each way of playing is a class
/// of its own beside this one; here the command line is read and handed to it.
/// </summary>
internal static class VerifyCommand
{
    public const float MaxJitter = 5f;
    public const int MaxTries = 1000;
    /// <summary>
    /// Filled in only where the tries are used, not as the option's default, so that --tries given
    /// without --jitter can still be told apart and refused.
    /// </summary>
    public const int DefaultTries = 20;
    public const int MaxJobs = 256;

    public static Command Create(OptionVoice voice)
    {
        var all = voice.Flag("--all", "Play every level (with --jitter or alone: every level that has a solution file).");
        var level = voice.OptionalWholeNumber("--level", 1, 999, "Play this level (with its solution, unless --straight or --middle).");
        var check = voice.Flag("--check", "Check every level file, and play each from its middle with no road (which must not complete); exit 1 when one is bad.");
        var dataDir = voice.Checked("--data-dir", "a folder", "Folder for the solution plays' saved progress and analytics (default: a new temporary folder).", text => text);
        var seed = voice.WholeNumber("--seed", int.MinValue, int.MaxValue, 0, "Seed of the game's random draws.");
        var levels = voice.Checked("--levels", "a folder", "Read the level and solution files from this folder.", text => text);
        var schema = voice.Flag("--schema", "Print the JSON Schema of level files for the kinds the game knows (content/levels/level.schema.json).");
        var jitter = voice.Checked<float?>("--jitter", $"a distance from 0 to {MaxJitter.ToString(CultureInfo.InvariantCulture)}",
            "Play each solution --tries times, every point moved by up to this distance in x and y; exit 0 when at least 4 tries in 5 complete.", ParseJitter);
        var tries = voice.OptionalWholeNumber("--tries", 1, MaxTries, $"With --jitter: how many tries per level (default {DefaultTries}).");
        var straight = voice.Flag("--straight", "Play one straight stroke at the start's height from the start to the finish; exit 0 when it earns no level three stars.");
        var run = voice.Checked("--run", "a run file", "Replay a run file (runs/level-N-best.jsonl) headless; exit 0 when it plays on this level file to the result its last line states.", text => text);
        var middle = voice.Flag("--middle", "Start at the level's middle with no road drawn; exit 0 when no level completes so.");
        var jobs = voice.OptionalWholeNumber("--jobs", 1, MaxJobs, "With --all: how many levels play side by side, each in a process of its own (default: the number of cores).");

        var writePar = voice.Flag("--write-par", "With --level N or --all: write the logs of each solution's three-star road into its level file as its par.");

        var command = new Command("verify", "Check the level files, or play levels headless.")
        {
            all, level, check, schema, run, jitter, tries, straight, middle, writePar, jobs, dataDir, seed, levels,
        };
        command.SetAction(parsed =>
        {
            // Comes first because the steps below find level and solution files through the folder
            // set here.
            if (parsed.GetValue(levels) is string folder && !UseLevelFolder(folder)) return 2;
            // Counts the requests that say what to do: "--all --level 3" gives 2 and a bare
            // "verify" gives 0, and both are refused. Exactly one request also lets the later
            // branches test them one at a time, in any order.
            int asked = (parsed.GetValue(all) ? 1 : 0) + (parsed.GetValue(level) != null ? 1 : 0) + (parsed.GetValue(check) ? 1 : 0) + (parsed.GetValue(schema) ? 1 : 0)
                        + (parsed.GetValue(run) != null ? 1 : 0);
            if (asked != 1) return Fail("verify needs exactly one of --all, --level N, --check, --schema and --run FILE.");
            // Null means --jitter was not given. A reach of 0 is a real request and counts as a
            // way of playing, so test for null, not for zero.
            float? reach = parsed.GetValue(jitter);
            int? triesAsked = parsed.GetValue(tries);
            bool isStraight = parsed.GetValue(straight), isMiddle = parsed.GetValue(middle);
            // 0 means plain solution plays, 1 a trial play. Larger counts are refused next, so the
            // checks below can take "modes == 1" to mean any trial play.
            int modes = (reach != null ? 1 : 0) + (isStraight ? 1 : 0) + (isMiddle ? 1 : 0);
            if (modes > 1) return Fail("--jitter, --straight and --middle are three ways of playing; give one.");
            if (triesAsked != null && reach == null) return Fail("--tries counts the tries of --jitter D; add --jitter.");
            bool playing = parsed.GetValue(all) || parsed.GetValue(level) != null;
            if (modes == 1 && !playing) return Fail("--jitter, --straight and --middle play levels; add --level N or --all.");
            bool isWritePar = parsed.GetValue(writePar);
            if (isWritePar && (modes == 1 || !playing)) return Fail("--write-par takes the par from the solution's own road; give --level N or --all, and no other way of playing.");
            int? jobsAsked = parsed.GetValue(jobs);
            if (jobsAsked != null && !parsed.GetValue(all)) return Fail("--jobs plays the levels of --all side by side; add --all.");
            if (modes == 1 && parsed.GetValue(dataDir) != null) return Fail("--data-dir keeps the progress of the solution plays; a trial play saves nothing.");

            if (parsed.GetValue(schema))
            {
                Console.Out.Write(LevelSchema.Build(LevelKindRegistry.Default));
                return 0;
            }
            if (parsed.GetValue(run) is string runFile)
                return modes == 0 ? RunCheck.Run(runFile, Console.Out) : Fail("--run replays the run's own input; it takes no --jitter, --straight or --middle.");
            int seedValue = parsed.GetValue(seed);
            // The check plays levels too, but through a trial session, and it goes over the level
            // files itself, so it returns before the level list is made.
            if (parsed.GetValue(check)) return LevelCheck.Run(Console.Out, Console.Error, CheckSteps(VerifySession.ForTrials(seedValue, showProgress: false)));

            // Plain plays and jittered ones both start from a solution; straight and middle plays
            // need just the level file.
            bool needsSolution = modes == 0 || reach != null;
            if (Levels(parsed.GetValue(level), needsSolution) is not { } numbers) return 2;
            bool progress = parsed.GetValue(all);
            // No more processes than levels: 8 cores and 3 levels give 3, while --jobs 1 gives 1
            // and stays in this process. Each child is run with --level, which leaves progress
            // false, so a child never starts children of its own.
            int sideBySide = Math.Min(jobsAsked ?? Environment.ProcessorCount, numbers.Count);
            // Writing par rewrites the level files, which one process does in turn.
            if (progress && sideBySide > 1 && !isWritePar)
                return SideBySidePlays.Run(numbers, sideBySide, SideBySidePlays.PlayOptions(reach, triesAsked ?? DefaultTries, isStraight, isMiddle, seedValue, LevelFiles.FolderOverride),
                    solutions: modes == 0, parsed.GetValue(dataDir));
            // From here on the levels are played in this process, one session for them all. Only
            // solution plays take the data folder; it was refused above for the trial plays.
            if (modes == 0) return SolutionPlays.Run(VerifySession.ForSolutions(parsed.GetValue(dataDir), seedValue, progress), numbers, isWritePar);
            var session = VerifySession.ForTrials(seedValue, progress);
            if (reach is float r) return JitterPlays.Run(session, numbers, r, triesAsked ?? DefaultTries);
            return isStraight ? StraightPlays.Run(session, numbers) : MiddlePlays.Run(session, numbers);
        });
        return command;
    }

    /// <summary>
    /// Both steps share one session. The first plays from the middle with no road; the second holds
    /// a level's par against its solution and passes over levels without a par or a solution file.
    /// </summary>
    private static LevelCheckStep[] CheckSteps(VerifySession session) => [MiddlePlays.Step(session), SolutionPlays.ParStep(session)];

    /// <summary>Points the game at another level folder; shared with the game's own --levels.</summary>
    public static bool UseLevelFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Fail($"--levels {folder}: there is no such folder.");
            return false;
        }
        // Stored as a full path because it is also passed to child processes as their --levels,
        // where it must name the same folder whatever directory they resolve from.
        LevelFiles.FolderOverride = Path.GetFullPath(folder);
        return true;
    }

    /// <summary>The one level asked, or every level (that has a solution, where the play needs one); null after saying why not.</summary>
    private static List<int>? Levels(int? asked, bool needsSolution)
    {
        if (asked is int n)
        {
            // Looks only for the file the play starts from; whether it loads is found out when the
            // level is played.
            if (needsSolution && !File.Exists(LevelFiles.SolutionPath(n))) return FailWith($"level {n} has no solution file {LevelFiles.SolutionPath(n)}.");
            if (!needsSolution && !File.Exists(LevelFiles.LevelPath(n))) return FailWith($"level {n} has no level file {LevelFiles.LevelPath(n)}.");
            return [n];
        }
        var numbers = LevelFiles.LevelNumbers();
        // With --all, levels lacking a solution are left out silently; just an empty result is an
        // error.
        if (needsSolution) numbers = numbers.FindAll(x => File.Exists(LevelFiles.SolutionPath(x)));
        if (numbers.Count == 0) return FailWith(needsSolution ? $"no level in {LevelFiles.Folder} has a solution file." : $"no level files in {LevelFiles.Folder}.");
        return numbers;
    }

    /// <summary>
    /// Null marks text that is no distance in range: "5" and "0.5" pass, "5.1", "-1" and "0,5" do
    /// not. "NaN" parses but fails the comparisons, so it is refused as well.
    /// </summary>
    private static float? ParseJitter(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float d) && d >= 0f && d <= MaxJitter ? d : null;

    /// <summary>
    /// Lets Levels report and give up in one expression; its caller turns the null into exit code 2
    /// without printing again.
    /// </summary>
    private static List<int>? FailWith(string message)
    {
        Fail(message);
        return null;
    }

    /// <summary>
    /// Returns the exit code so that a refusal is a single return statement. 2 keeps a request that
    /// could not be carried out apart from the 1 of a failed check.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine("timbertrail verify: " + message);
        return 2;
    }
}
