using System.Globalization;

namespace TimberTrail.Game.Runs;

/// <summary>Where runs are kept in the data folder: a level's best, and the runs a player chose to save, by date.</summary>
public static class RunFiles
{
    public const string FolderName = "runs";

    public static string BestPath(string dataFolder, int level) =>
        Path.Combine(dataFolder, FolderName, "level-" + level.ToString(CultureInfo.InvariantCulture) + "-best.jsonl");

    /// <summary>A saved run's name: the level and the moment, with a number after it if that name is taken.</summary>
    public static string SavedPath(string dataFolder, int level, DateTime when)
    {
        var stem = Path.Combine(dataFolder, FolderName, string.Create(CultureInfo.InvariantCulture, $"level-{level}-{when:yyyyMMdd-HHmmss}"));
        var path = stem + ".jsonl";
        for (int n = 2; File.Exists(path); n++) path = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".jsonl";
        return path;
    }
}
