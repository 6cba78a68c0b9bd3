using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Cli;

/// <summary>"verify --level N" and "--all": each level played with its solution; passed when completed with three stars.</summary>
internal static class SolutionPlays
{
    public static int Run(VerifySession session, IReadOnlyList<int> numbers)
    {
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
            var result = session.Play(n, solution);
            Console.WriteLine(result);
            allPassed &= result.Passed;
        }
        session.Progress($"done; progress and analytics in {session.Folder}");
        return allPassed ? 0 : 1;
    }
}
