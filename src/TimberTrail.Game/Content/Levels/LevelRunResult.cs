using System.Globalization;

namespace TimberTrail.Game.Content.Levels;

/// <summary>How a played level ended, and the one line verify prints for it.</summary>
public sealed record LevelRunResult(int Level, LevelOutcome Outcome, int Stars, int CoinsCollected, int CoinsAll, float GameSeconds, double WallSeconds,
    float DiedAtX = 0f, string? Cause = null, IReadOnlyList<LevelError>? Errors = null, bool NeverStarted = false)
{
    /// <summary>Three stars, or, in a level without coins, where one star is all the game gives, completion.</summary>
    public bool Passed => Outcome == LevelOutcome.Completed && (Stars == 3 || CoinsAll == 0);

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return Outcome switch
        {
            LevelOutcome.Completed => string.Create(c, $"level {Level}: completed, {Stars} {(Stars == 1 ? "star" : "stars")}, coins {CoinsCollected}/{CoinsAll}, {GameSeconds:F1} s game, {WallSeconds:F2} s wall"),
            LevelOutcome.Died => string.Create(c, $"level {Level}: died at x = {DiedAtX:F1} ({Cause}), coins {CoinsCollected}/{CoinsAll}"),
            LevelOutcome.NotFinished => string.Create(c, $"level {Level}: not finished after {GameSeconds:F0} s game") + (NeverStarted ? " (the runner never started running)" : ""),
            _ => $"level {Level}: cannot be loaded" + (Errors is { Count: > 0 } ? Environment.NewLine + string.Join(Environment.NewLine, Errors.Select(e => "  " + e)) : ""),
        };
    }
}
