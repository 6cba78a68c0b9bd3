using System.CommandLine;
using System.Text;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Solving;

namespace TimberTrail.Cli;

/// <summary>
/// "solve-worker": the player process behind "solve". It reads candidate roads on stdin, one solution a line, plays
/// each in turn as verify's trials do and writes one score line for each on stdout. Its plays share the process, so
/// the solver hands every worker its candidates in a fixed order.
/// </summary>
internal static class SolveWorkerCommand
{
    public const string Name = "solve-worker";

    /// <summary>
    /// Game seconds a candidate may take: twice what the slowest runner needs for the level's length, and some.
    /// A road that holds the runner back for longer is no road worth finishing the play for.
    /// </summary>
    private static float PlayLimit(int level)
    {
        var length = LevelLoader.Load(LevelFiles.LevelPath(level), LevelKindRegistry.Default).Level?.Length ?? LevelRun.DefaultLimit;
        return MathF.Min(LevelRun.DefaultLimit, 30f + 2f * length / SlowestRunnerSpeed);
    }

    /// <summary>Real seconds a candidate may take; a sound road plays a level in one or two.</summary>
    private const double WallLimit = 60;

    /// <summary>Units a second at the first level's pace, the slowest of all.</summary>
    private const float SlowestRunnerSpeed = 3.6f;

    public static Command Create(OptionVoice voice)
    {
        var level = voice.WholeNumber("--level", 1, 999, 1, "The level to play the candidates on.");
        var levels = voice.Checked("--levels", "a folder", "Read the level file from this folder.", text => text);
        var command = new Command(Name, "Play candidate roads from stdin for solve, one score line each on stdout.") { Hidden = true };
        command.Options.Add(level);
        command.Options.Add(levels);
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(levels) is string folder && !VerifyCommand.UseLevelFolder(folder)) return 2;
            int n = parsed.GetValue(level);
            // Only score lines go to the solver: anything else the game might print goes to stderr with its log.
            var scores = Console.Out;
            Console.SetOut(Console.Error);
            var session = VerifySession.ForTrials(SolveCommand.PlaySeed, showProgress: false);
            float limit = PlayLimit(n);
            while (Console.In.ReadLine() is string line)
            {
                var candidate = SolutionLoader.Parse("candidate", Encoding.UTF8.GetBytes(line)).Solution;
                var score = candidate != null ? PlayScore.Of(session.Play(n, candidate, limitSeconds: limit, wallLimitSeconds: WallLimit)) : PlayScore.Faulted;
                scores.WriteLine(score.Format());
                scores.Flush();
            }
            return 0;
        });
        return command;
    }
}
