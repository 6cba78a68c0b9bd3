namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Checks every level file of the level folder: each error of the file, then the further steps (which may play the
/// level) for a file that is sound; one line per file at the end of its messages.
/// </summary>
public static class LevelCheck
{
    /// <summary>0 when every file is sound and passes every step, 1 when one does not or there are none.</summary>
    public static int Run(TextWriter output, IReadOnlyList<LevelCheckStep> steps)
    {
        var numbers = LevelFiles.LevelNumbers();
        if (numbers.Count == 0)
        {
            output.WriteLine($"no level files (level-N.json) in {LevelFiles.Folder}");
            return 1;
        }
        int bad = 0;
        foreach (int n in numbers)
        {
            var result = LevelLoader.Load(LevelFiles.LevelPath(n), LevelKindRegistry.Default);
            foreach (var error in result.Errors) output.WriteLine(error);
            int errors = result.Errors.Count;
            if (result.Level is { } level)
                foreach (var step in steps)
                    if (step(n, level) is string problem)
                    {
                        output.WriteLine($"{LevelFiles.LevelFileName(n)}: {problem}");
                        errors++;
                    }
            if (errors == 0) output.WriteLine($"level {n}: ok, \"{result.Level!.Name}\", {result.Level.Entries.Count} entries");
            else
            {
                output.WriteLine($"level {n}: {errors} {(errors == 1 ? "error" : "errors")}");
                bad++;
            }
        }
        return bad == 0 ? 0 : 1;
    }
}
