using System.Globalization;

namespace TimberTrail.Cli;

/// <summary>
/// "verify --all --jobs N" handed to <see cref="VerifyJobs"/>: the child's command line for each level, the same
/// way of playing as asked, and for solution plays the progress kept sound (see <see cref="ProgressMerge"/>).
/// </summary>
internal static class SideBySidePlays
{
    /// <summary>
    /// <paramref name="playOptions"/> are the verify options every child takes as they are: the way of playing, the
    /// seed and the level folder. Solution plays save into <paramref name="dataDir"/> (or a new temporary folder).
    /// </summary>
    public static int Run(IReadOnlyList<int> numbers, int jobs, IReadOnlyList<string> playOptions, bool solutions, string? dataDir)
    {
        if (!solutions) return VerifyJobs.Run(numbers, jobs, (n, _) => [.. OneLevel(n), .. playOptions], null);
        using var merge = ProgressMerge.Open(dataDir);
        int exit = VerifyJobs.Run(numbers, jobs, (n, folder) => [.. OneLevel(n), .. playOptions, "--data-dir", folder!], merge);
        VerifySession.Note(SolutionPlays.Done(merge.Folder));
        return exit;
    }

    /// <summary>What the command line asked of every play, as options a child's verify reads back the same.</summary>
    public static List<string> PlayOptions(float? jitter, int tries, bool straight, bool middle, int seed, string? levelFolder)
    {
        var c = CultureInfo.InvariantCulture;
        var options = new List<string> { "--seed", seed.ToString(c) };
        if (jitter is float reach) options.AddRange(["--jitter", reach.ToString("R", c), "--tries", tries.ToString(c)]);
        if (straight) options.Add("--straight");
        if (middle) options.Add("--middle");
        if (levelFolder != null) options.AddRange(["--levels", levelFolder]);
        return options;
    }

    private static string[] OneLevel(int level) => ["verify", "--level", level.ToString(CultureInfo.InvariantCulture)];
}
