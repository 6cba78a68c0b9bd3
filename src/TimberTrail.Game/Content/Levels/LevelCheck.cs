namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Checks every file of the level folder without playing: each level, its solution when it has one, and the menu's
/// clearing. Each error goes to <c>errors</c> (stderr), one line per file to <c>output</c>.
/// </summary>
public static class LevelCheck
{
    /// <summary>0 when every file is sound, 1 when one is not or there are no levels.</summary>
    public static int Run(TextWriter output, TextWriter errors)
    {
        var numbers = LevelFiles.LevelNumbers();
        if (numbers.Count == 0)
        {
            errors.WriteLine($"no level files (level-N.json) in {LevelFiles.Folder}");
            return 1;
        }
        int bad = 0;
        foreach (int n in numbers)
        {
            string what = $"level {n}";
            if (!Level(LevelFiles.LevelPath(n), what, output, errors)) bad++;
            var solution = LevelFiles.SolutionPath(n);
            if (File.Exists(solution) && !Solution(solution, what + " solution", output, errors)) bad++;
        }
        if (File.Exists(LevelFiles.MenuPath) && !Level(LevelFiles.MenuPath, "menu", output, errors)) bad++;
        return bad == 0 ? 0 : 1;
    }

    private static bool Level(string path, string what, TextWriter output, TextWriter errors)
    {
        var result = LevelLoader.Load(path, LevelKindRegistry.Default);
        if (result.Level is { } level) output.WriteLine($"{what}: ok, \"{level.Name}\", {Count(level.Entries.Count, "entry", "entries")}");
        return Report(result.Errors, what, output, errors);
    }

    private static bool Solution(string path, string what, TextWriter output, TextWriter errors)
    {
        var result = SolutionLoader.Read(path);
        if (result.Solution is { } solution) output.WriteLine($"{what}: ok, {Count(solution.Strokes.Count, "stroke")}");
        return Report(result.Errors, what, output, errors);
    }

    private static bool Report(IReadOnlyList<LevelError> found, string what, TextWriter output, TextWriter errors)
    {
        if (found.Count == 0) return true;
        foreach (var error in found) errors.WriteLine(error);
        output.WriteLine($"{what}: {Count(found.Count, "error")}");
        return false;
    }

    private static string Count(int n, string one, string? many = null) => $"{n} {(n == 1 ? one : many ?? one + "s")}";
}
