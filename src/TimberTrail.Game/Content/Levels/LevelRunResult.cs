using System.Globalization;

namespace TimberTrail.Game.Content.Levels;

/// <summary>How a played level ended, and the one line verify prints for it. <see cref="Logs"/> counts the road logs the hand laid.</summary>
public sealed record LevelRunResult(int Level, LevelOutcome Outcome, int Stars, int CoinsCollected, int CoinsAll, float GameSeconds, double WallSeconds,
    float DiedAtX = 0f, string? Cause = null, IReadOnlyList<LevelError>? Errors = null, bool NeverStarted = false, float? StuckAtX = null, int Logs = 0)
{
    /// <summary>Completed with three stars; a level without coins gives only one, so it never passes.</summary>
    public bool Passed => Outcome == LevelOutcome.Completed && Stars == 3;

    /// <summary>What became of the run, without the level: "died at x = 31.2 (bear), coins 3/12".</summary>
    public string Verdict
    {
        get
        {
            var c = CultureInfo.InvariantCulture;
            return Outcome switch
            {
                LevelOutcome.Completed => string.Create(c, $"completed, {Stars} {(Stars == 1 ? "star" : "stars")}, coins {CoinsCollected}/{CoinsAll}"),
                LevelOutcome.Died => string.Create(c, $"died at x = {DiedAtX:F1} ({Cause}), coins {CoinsCollected}/{CoinsAll}"),
                LevelOutcome.NotFinished when NeverStarted => string.Create(c, $"not finished after {GameSeconds:F0} s game (the runner never started running)"),
                LevelOutcome.NotFinished when StuckAtX is float x => string.Create(c, $"stuck at x = {x:F1}, no headway in {LevelRun.StuckSeconds:F0} s game"),
                LevelOutcome.NotFinished => string.Create(c, $"not finished after {GameSeconds:F0} s game"),
                LevelOutcome.Faulted => $"the play faulted: {Cause}",
                _ => "cannot be loaded" + (Errors is { Count: > 0 } ? Environment.NewLine + string.Join(Environment.NewLine, Errors.Select(e => "  " + e)) : ""),
            };
        }
    }

    public override string ToString() =>
        $"level {Level}: {Verdict}" + (Outcome == LevelOutcome.Completed ? string.Create(CultureInfo.InvariantCulture, $", {GameSeconds:F1} s game, {WallSeconds:F2} s wall") : "");
}
