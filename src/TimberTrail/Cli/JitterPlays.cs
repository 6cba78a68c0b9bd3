using System.Globalization;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Cli;

/// <summary>
/// "verify --jitter D --tries N": each level's solution played N times, every point moved by up to D in x and y, the
/// same offsets for the same level and try. A level passes when at least four tries in five complete: a road that
/// only works drawn to the hundredth is not one a player can draw.
/// </summary>
internal static class JitterPlays
{
    public static bool Enough(int completed, int tries) => completed * 5 >= tries * 4;

    public static int Run(VerifySession session, IReadOnlyList<int> numbers, float reach, int tries) => session.EachLevel(numbers, n =>
    {
        if (VerifySession.Solution(n) is not { } solution) return false;
        var c = CultureInfo.InvariantCulture;
        int completed = 0, threeStars = 0;
        for (int t = 0; t < tries; t++)
        {
            var result = session.Play(n, SolutionJitter.Apply(solution, reach, n, t));
            if (result.Outcome == LevelOutcome.CannotLoad)
            {
                Console.WriteLine(result);
                return false;
            }
            if (result.Outcome == LevelOutcome.Completed) completed++;
            if (result.Passed) threeStars++;
            else VerifySession.Note(string.Create(c, $"level {n}, try {t + 1}: {result.Verdict}"));
        }
        Console.WriteLine(string.Create(c, $"level {n}: {tries} {(tries == 1 ? "try" : "tries")} jittered by {reach:0.###}: {completed} completed, {threeStars} with 3 stars"));
        return Enough(completed, tries);
    });
}
