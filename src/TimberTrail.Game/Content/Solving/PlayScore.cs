using System.Globalization;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Content.Solving;

/// <summary>
/// What one play of a candidate road came to, as a worker reports it on one line, and how good it is: three stars
/// beat everything, and among them fewer logs; a completion beats a death; short of that, ground gained and coins
/// taken. A worker writes <see cref="Format"/>, the search reads it back with <see cref="Parse"/>.
/// </summary>
public sealed record PlayScore(LevelOutcome Outcome, int Stars, int Coins, int CoinsAll, int Logs, float ReachedX)
{
    /// <summary>Ground a coin is worth: a road that dips for one and dies a little sooner still learns where it is.</summary>
    private const double CoinWorth = 30;

    public bool Passed => Outcome == LevelOutcome.Completed && Stars == 3;

    public double Value => Outcome switch
    {
        LevelOutcome.Completed when Stars == 3 => 1e7 - Logs,
        LevelOutcome.Completed => 1e6 + Coins * CoinWorth - Logs * 1e-3,
        LevelOutcome.Died or LevelOutcome.NotFinished => ReachedX + Coins * CoinWorth - Logs * 1e-4,
        _ => double.NegativeInfinity,
    };

    public static PlayScore Of(LevelRunResult result) => new(result.Outcome, result.Stars, result.CoinsCollected, result.CoinsAll, result.Logs,
        result.Outcome switch
        {
            LevelOutcome.Died => result.DiedAtX,
            LevelOutcome.NotFinished => result.StuckAtX ?? 0f,
            _ => 0f,
        });

    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{Outcome} {Stars} {Coins} {CoinsAll} {Logs} {ReachedX:R}");

    /// <summary>A worker's line read back; null for anything else, which the search counts as a faulted play.</summary>
    public static PlayScore? Parse(string? line)
    {
        var parts = line?.Split(' ');
        var c = CultureInfo.InvariantCulture;
        if (parts is not { Length: 6 } || !Enum.TryParse(parts[0], out LevelOutcome outcome)
            || !int.TryParse(parts[1], c, out int stars) || !int.TryParse(parts[2], c, out int coins) || !int.TryParse(parts[3], c, out int all)
            || !int.TryParse(parts[4], c, out int logs) || !float.TryParse(parts[5], NumberStyles.Float, c, out float x)) return null;
        return new PlayScore(outcome, stars, coins, all, logs, x);
    }

    public static readonly PlayScore Faulted = new(LevelOutcome.Faulted, 0, 0, 0, 0, 0f);

    /// <summary>"3 stars, coins 12/12, 143 logs" or "2 stars, coins 10/12"; "no completion, reached x = 41.2, coins 3/12" short of the end.</summary>
    public string Summary(bool best)
    {
        var c = CultureInfo.InvariantCulture;
        if (Passed) return string.Create(c, $"3 stars, coins {Coins}/{CoinsAll}, {Logs:N0} logs");
        if (Outcome == LevelOutcome.Completed) return string.Create(c, $"{(best ? "best " : "")}{Stars} {(Stars == 1 ? "star" : "stars")}, coins {Coins}/{CoinsAll}");
        return string.Create(c, $"{(best ? "best " : "")}no completion, reached x = {ReachedX:F1}, coins {Coins}/{CoinsAll}");
    }
}
