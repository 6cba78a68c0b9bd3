using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Cli;

/// <summary>
/// "verify --straight": each level played with one straight stroke at the start's height from the start to the
/// finish. Passed when that does not earn three stars: the third star must ask for a road drawn with thought.
/// </summary>
internal static class StraightPlays
{
    public static int Run(VerifySession session, IReadOnlyList<int> numbers) => session.EachLevel(numbers, n =>
    {
        var loaded = LevelLoader.Load(LevelFiles.LevelPath(n), LevelKindRegistry.Default);
        var result = loaded.Level is { } level
            ? session.Play(n, StraightRoad.For(level))
            : new LevelRunResult(n, LevelOutcome.CannotLoad, 0, 0, 0, 0f, 0.0, Errors: loaded.Errors);
        Console.WriteLine($"level {n}: straight road: {result.Verdict}");
        return result.Outcome is not (LevelOutcome.CannotLoad or LevelOutcome.Faulted) && !result.Passed;
    });
}
