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
            var session = VerifySession.ForTrials(SolveCommand.PlaySeed, showProgress: false);
            while (Console.In.ReadLine() is string line)
            {
                var candidate = SolutionLoader.Parse("candidate", Encoding.UTF8.GetBytes(line)).Solution;
                var score = candidate != null ? PlayScore.Of(session.Play(n, candidate)) : PlayScore.Faulted;
                Console.Out.WriteLine(score.Format());
                Console.Out.Flush();
            }
            return 0;
        });
        return command;
    }
}
