namespace TimberTrail.Tests;

/// <summary>Copies of the shipped level files in a folder of their own, with changes, for a run's --levels.</summary>
internal static class LevelCopies
{
    public static string ShippedLevels => Path.Combine(GameProcess.RepoRoot, "content", "levels");

    /// <summary>A copy of the shipped levels, with changes.</summary>
    public static string With(Action<string> change)
    {
        var dir = GameProcess.TempDataDir();
        foreach (var file in Directory.GetFiles(ShippedLevels, "*.json")) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        change(dir);
        return dir;
    }

    /// <summary>The shipped levels with level 1's solution cut short of the stroke over the long gap.</summary>
    public static string LevelOneFallingShort() => With(dir =>
    {
        var path = Path.Combine(dir, "level-1.solution.json");
        var text = File.ReadAllText(path);
        int cut = text.LastIndexOf(",\n    {", StringComparison.Ordinal);
        File.WriteAllText(path, text[..cut] + "\n  ]\n}\n");
    });
}
