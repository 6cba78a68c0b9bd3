using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Cli;

/// <summary>
/// "verify --middle": each level started at its middle, as the restart at the middle does, with no road drawn.
/// A run that completes so means that a player who died once can skip the level's challenge; the middle must come
/// before a good share of it. Passed when no such run completes.
/// </summary>
internal static class MiddlePlays
{
    private static readonly LevelSolution NoRoad = new();

    public static int Run(VerifySession session, IReadOnlyList<int> numbers) => session.EachLevel(numbers, n =>
    {
        var result = session.Play(n, NoRoad, fromMiddle: true);
        Console.WriteLine($"level {n}: from the middle, no road: {result.Verdict}");
        return result.Outcome is LevelOutcome.Died or LevelOutcome.NotFinished;
    });

    /// <summary>The check's step: a level whose middle start completes with no road is refused.</summary>
    public static LevelCheckStep Step(VerifySession session) => (n, _) =>
    {
        var result = session.Play(n, NoRoad, fromMiddle: true);
        return result.Outcome switch
        {
            LevelOutcome.Completed => $"from the middle, no road: {result.Verdict}; move \"middle\" before the level's challenge, so a restart there has to draw",
            LevelOutcome.Faulted => $"from the middle, no road: {result.Verdict}",
            _ => null,
        };
    };
}
