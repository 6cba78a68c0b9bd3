namespace TimberTrail.Game.Content.Levels;

/// <summary>Checks every level file of the level folder without playing; prints each error and one line per file.</summary>
public static class LevelCheck
{
    /// <summary>0 when every file is sound, 1 when one is not or there are none.</summary>
    public static int Run(TextWriter output)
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
            if (result.Level is { } level) output.WriteLine($"level {n}: ok, \"{level.Name}\", {level.Entries.Count} entries");
            else
            {
                output.WriteLine($"level {n}: {result.Errors.Count} {(result.Errors.Count == 1 ? "error" : "errors")}");
                bad++;
            }
        }
        return bad == 0 ? 0 : 1;
    }
}
