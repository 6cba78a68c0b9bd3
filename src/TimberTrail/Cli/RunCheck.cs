using System.Globalization;
using TimberTrail.Game.Runs;
using TimberTrail.Platform.Input;

namespace TimberTrail.Cli;

/// <summary>
/// "verify --run FILE": a run proves itself by playing again. It is refused, in one line and with exit 1, when it
/// cannot be read, when the level file is not the one it was played on, or when it does not replay to its result.
/// </summary>
internal static class RunCheck
{
    public const int Refused = 1;

    public static int Run(string path, TextWriter output)
    {
        string name = Path.GetFileName(path);
        RunRecord run;
        try
        {
            run = RunFile.Read(path);
        }
        catch (InputFileException e)
        {
            return Refuse(output, name, "cannot be read: " + e.Message);
        }
        int level = run.Level;
        if (LevelHash.Of(level) != run.Header.LevelSha256) return Refuse(output, name, $"recorded on another version of level {level}");

        VerifySession.ForTrials(run.Header.Seed, showProgress: false);
        var replayed = RunReplay.PlayThrough(run);
        if (replayed == null || !replayed.SameEnd(run.Result)) return Refuse(output, name, "does not replay to its result");
        output.WriteLine($"run {name}: level {level}, {Told(run.Result)} — matches");
        return 0;
    }

    private static string Told(RunResult r) => r.Completed
        ? string.Create(CultureInfo.InvariantCulture, $"completed, {r.Stars} {(r.Stars == 1 ? "star" : "stars")}, coins {r.Coins}/{r.CoinsAll}")
        : string.Create(CultureInfo.InvariantCulture, $"died ({r.Cause}), coins {r.Coins}/{r.CoinsAll}");

    private static int Refuse(TextWriter output, string name, string why)
    {
        output.WriteLine($"run {name}: {why}");
        return Refused;
    }
}
