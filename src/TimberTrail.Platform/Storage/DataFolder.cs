/*
 * Computes the progress folder's path from an override, the environment or the home folder,
 * creating nothing.
 */
namespace TimberTrail.Platform.Storage;

/// <summary>Where the player's progress lives: $XDG_DATA_HOME/timbertrail, else ~/.local/share/timbertrail.</summary>
public static class DataFolder
{
    public static string Resolve(string? overridePath)
    {
        // An override is used whole, with no timbertrail appended.
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, as the XDG specification requires.
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "timbertrail");
    }
}
