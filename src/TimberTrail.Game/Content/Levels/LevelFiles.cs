using System.Globalization;
using System.Text.RegularExpressions;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Where the level files are: the folder given with --levels, else the "levels" folder next to the executable,
/// else the repository's content/levels found upwards from the executable or the working folder.
/// </summary>
public static partial class LevelFiles
{
    public const string RepositoryFolder = "content/levels";

    /// <summary>Set from --levels, so an author replays an edited level without a rebuild.</summary>
    public static string? FolderOverride { get; set; }

    public static string Folder => FolderOverride ?? (defaultFolder ??= FindDefault());

    private static string? defaultFolder;

    public static string LevelPath(int level) => Path.Combine(Folder, LevelFileName(level));

    /// <summary>
    /// Whether anything stands where a level's file would: a file, or a folder or pipe in its place, which loading then
    /// refuses by name. Only a level with nothing there is one that has no file yet.
    /// </summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>
    /// Why <paramref name="level"/> cannot be played: every error of a file that does not load, or the file that is
    /// not there. Null when it can.
    /// </summary>
    public static IReadOnlyList<LevelError>? Unplayable(int level)
    {
        if (level == 0) return null;
        var result = Load(level);
        return result.Ok ? null : result.Errors;
    }

    /// <summary>
    /// Reads <paramref name="level"/>'s file. A level with nothing where its file would be is refused like any other
    /// file that does not load, with the file and the folder it was looked for in, so the player is told which
    /// level is missing instead of running on an empty stand-in that never ends.
    /// </summary>
    public static LevelLoadResult Load(int level)
    {
        var path = LevelPath(level);
        if (!Exists(path)) return new LevelLoadResult(null, [new LevelError(LevelFileName(level), 1, 1, null, null, null, "there is no such file in " + Folder)]);
        return LevelLoader.Load(path, LevelKindRegistry.Default);
    }

    /// <summary>The menu's world, level group 0: a level file of scenery, never played, so it has no solution.</summary>
    public const string MenuFileName = "menu.json";

    public static string MenuPath => Path.Combine(Folder, MenuFileName);

    public static string LevelFileName(int level) => "level-" + level.ToString(CultureInfo.InvariantCulture) + ".json";

    public static string SolutionPath(int level) => Path.Combine(Folder, "level-" + level.ToString(CultureInfo.InvariantCulture) + ".solution.json");

    /// <summary>The numbers of the level files in the folder, in order.</summary>
    public static List<int> LevelNumbers()
    {
        var numbers = new List<int>();
        if (!Directory.Exists(Folder)) return numbers;
        // Folders and pipes by a level's name are listed too, so that checking them says what stands there.
        foreach (var path in Directory.EnumerateFileSystemEntries(Folder, "level-*.json"))
        {
            var match = LevelFilePattern().Match(Path.GetFileName(path));
            if (match.Success && int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) numbers.Add(n);
        }
        numbers.Sort();
        return numbers;
    }

    [GeneratedRegex(@"^level-([0-9]{1,3})\.json$")]
    private static partial Regex LevelFilePattern();

    private static string FindDefault()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "levels");
        if (Directory.Exists(beside)) return beside;
        return InRepository() ?? beside;
    }

    /// <summary>
    /// The repository's own content/levels, found upwards from the executable or the working folder: where an author's
    /// saved level belongs, rather than the build's copy beside the executable, which the next build overwrites.
    /// </summary>
    public static string? InRepository()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, RepositoryFolder);
                if (Directory.Exists(candidate)) return candidate;
            }
        return null;
    }
}
