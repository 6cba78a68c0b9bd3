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

    public static int Run(VerifySession session, IReadOnlyList<int> numbers, float reach, int tries)
    {
        var c = CultureInfo.InvariantCulture;
        bool allPassed = true;
        for (int i = 0; i < numbers.Count; i++)
        {
            int n = numbers[i];
            session.Progress(n, i, numbers.Count);
            if (VerifySession.Solution(n) is not { } solution)
            {
                allPassed = false;
                continue;
            }
            int completed = 0, threeStars = 0;
            LevelRunResult? unloadable = null;
            for (int t = 0; t < tries; t++)
            {
                var result = session.Play(n, SolutionJitter.Apply(solution, reach, n, t));
                if (result.Outcome == LevelOutcome.CannotLoad)
                {
                    unloadable = result;
                    break;
                }
                if (result.Outcome == LevelOutcome.Completed) completed++;
                if (result.Passed) threeStars++;
                else VerifySession.Note(string.Create(c, $"level {n}, try {t + 1}: {result.Verdict}"));
            }
            if (unloadable != null)
            {
                Console.WriteLine(unloadable);
                allPassed = false;
                continue;
            }
            Console.WriteLine(string.Create(c, $"level {n}: {tries} {(tries == 1 ? "try" : "tries")} jittered by {reach:0.###}: {completed} completed, {threeStars} with 3 stars"));
            allPassed &= Enough(completed, tries);
        }
        return allPassed ? 0 : 1;
    }
}
