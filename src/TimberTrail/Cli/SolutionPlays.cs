using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Cli;

/// <summary>"verify --level N" and "--all": each level played with its solution; passed when completed with three stars.</summary>
internal static class SolutionPlays
{
    public static int Run(VerifySession session, IReadOnlyList<int> numbers)
    {
        int exit = session.EachLevel(numbers, n =>
        {
            if (VerifySession.Solution(n) is not { } solution) return false;
            var result = session.Play(n, solution);
            Console.WriteLine(result);
            return result.Passed;
        });
        session.Progress(Done(session.Folder!));
        return exit;
    }

    public static string Done(string folder) => $"done; progress and analytics in {folder}";
}
