using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Cli;

/// <summary>
/// "verify --level N" and "--all": each level played with its solution; passed when completed with three stars within
/// the level's par, if it has one. With --write-par the road's logs become the level's par.
/// </summary>
internal static class SolutionPlays
{
    public static int Run(VerifySession session, IReadOnlyList<int> numbers, bool writePar = false)
    {
        int exit = session.EachLevel(numbers, n =>
        {
            if (VerifySession.Solution(n) is not { } solution) return false;
            var result = session.Play(n, solution);
            if (!result.Passed)
            {
                Console.WriteLine(result);
                return false;
            }
            int? par = writePar ? WritePar(n, result.Logs) : Par(n);
            Console.WriteLine(result + LevelPar.Suffix(par, result.Logs));
            if (par is int p && LevelPar.Problem(p, result) is string problem)
            {
                Console.Error.WriteLine($"{LevelFiles.LevelFileName(n)}: {problem}");
                return false;
            }
            return !writePar || par != null;
        });
        session.Progress(Done(session.Folder!));
        return exit;
    }

    public static string Done(string folder) => $"done; progress and analytics in {folder}";

    /// <summary>The check's step: a level whose par its solution does not reach is refused.</summary>
    public static LevelCheckStep ParStep(VerifySession session) => (n, level) =>
    {
        if (level.Par is not int par || !File.Exists(LevelFiles.SolutionPath(n))) return null;
        var solution = SolutionLoader.Load(LevelFiles.SolutionPath(n), out _);
        // A broken solution file is reported on its own line of the check.
        return solution == null ? null : LevelPar.Problem(par, session.Play(n, solution));
    };

    private static int? Par(int n) => LevelLoader.Load(LevelFiles.LevelPath(n), LevelKindRegistry.Default).Level?.Par;

    private static int? WritePar(int n, int logs)
    {
        if (LevelParWriter.Write(LevelFiles.LevelPath(n), logs) is string why)
        {
            Console.Error.WriteLine(why);
            return null;
        }
        return logs;
    }
}
