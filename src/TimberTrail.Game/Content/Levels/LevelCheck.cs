namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Checks every file of the level folder: each level, then the further steps (which may play it) for a level that is
/// sound, its solution when it has one, and the menu's clearing. Each error goes to <c>errors</c> (stderr), one line
/// per file to <c>output</c>.
/// </summary>
public static class LevelCheck
{
    /// <summary>0 when every file is sound and every level passes every step, 1 when one does not or there are no levels.</summary>
    public static int Run(TextWriter output, TextWriter errors, IReadOnlyList<LevelCheckStep> steps)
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
            if (!Level(n, what, steps, output, errors)) bad++;
            var solution = LevelFiles.SolutionPath(n);
            if (File.Exists(solution) && !Solution(solution, what + " solution", output, errors)) bad++;
        }
        if (File.Exists(LevelFiles.MenuPath) && !Menu(LevelFiles.MenuPath, output, errors)) bad++;
        return bad == 0 ? 0 : 1;
    }

    private static bool Level(int n, string what, IReadOnlyList<LevelCheckStep> steps, TextWriter output, TextWriter errors)
    {
        var result = LevelLoader.Load(LevelFiles.LevelPath(n), LevelKindRegistry.Default);
        if (result.Level is not { } level) return Report(result.Errors, what, output, errors);
        int problems = 0;
        foreach (var step in steps)
            if (step(n, level) is string problem)
            {
                errors.WriteLine($"{LevelFiles.LevelFileName(n)}: {problem}");
                problems++;
            }
        if (problems > 0)
        {
            output.WriteLine($"{what}: {Count(problems, "error")}");
            return false;
        }
        output.WriteLine($"{what}: ok, \"{level.Name}\", {Count(level.Entries.Count, "entry", "entries")}");
        return true;
    }

    private static bool Menu(string path, TextWriter output, TextWriter errors)
    {
        var result = LevelLoader.Load(path, LevelKindRegistry.Default);
        if (result.Level is { } level) output.WriteLine($"menu: ok, \"{level.Name}\", {Count(level.Entries.Count, "entry", "entries")}");
        return Report(result.Errors, "menu", output, errors);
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
