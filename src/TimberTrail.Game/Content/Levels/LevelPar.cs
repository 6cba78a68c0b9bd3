using System.Globalization;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// A level's par against a play of its solution: the par is the fewest logs of a known three-star road, so the
/// shipped road must earn three stars within it.
/// </summary>
public static class LevelPar
{
    /// <summary>Why <paramref name="result"/> does not reach <paramref name="par"/>; null when it does.</summary>
    public static string? Problem(int par, LevelRunResult result)
    {
        var c = CultureInfo.InvariantCulture;
        if (!result.Passed) return string.Create(c, $"par {par}: its solution earns no three stars to hold to it ({result.Verdict})");
        if (result.Logs > par)
            return string.Create(c, $"par {par}: its solution's road takes {result.Logs} logs; lower the road or write the par afresh (verify --level {result.Level} --write-par)");
        return null;
    }

    /// <summary>What verify adds to a level's line: ", 97 logs, par 97", or the logs alone for a level without a par yet.</summary>
    public static string Suffix(int? par, int logs) =>
        par is int p ? string.Create(CultureInfo.InvariantCulture, $", {logs} logs, par {p}") : string.Create(CultureInfo.InvariantCulture, $", {logs} logs, no par");
}
