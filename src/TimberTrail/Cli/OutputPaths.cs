namespace TimberTrail.Cli;

/// <summary>
/// Proves before the run that every place the game will write to can be written, so a bad path costs one line
/// at the start rather than a stack trace after the whole run. Each check returns that line, or null.
/// </summary>
internal static class OutputPaths
{
    /// <summary>A folder the game keeps files in; made when missing, as the run would.</summary>
    public static string? CheckFolder(string option, string path)
    {
        var full = Path.GetFullPath(path);
        if (File.Exists(full)) return $"{option} \"{path}\" is a file; it needs a folder";
        if (BlockingFile(full) is string file) return $"{option} \"{path}\" lies under the file \"{file}\"; it needs a folder";
        try
        {
            Directory.CreateDirectory(full);
            return ProveWritable(full) ? null : $"{option} \"{path}\" cannot be written: the folder refuses new files";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option} \"{path}\" cannot be written: {e.Message}";
        }
    }

    /// <summary>A file the game will make or replace; its folder must already be there.</summary>
    public static string? CheckFile(string option, string path, string? extension = null)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"{option} \"{path}\" is a folder; name a file in it";
        if (extension != null && !full.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            return $"{option} expects a file name ending in {extension}, got \"{path}\"";
        var folder = Path.GetDirectoryName(full)!;
        if (BlockingFile(folder) is string file) return $"{option} \"{path}\" lies under the file \"{file}\", not in a folder";
        if (!Directory.Exists(folder)) return $"{option} \"{path}\" is in a folder that does not exist: \"{folder}\"";
        try
        {
            if (!File.Exists(full))
                return ProveWritable(folder) ? null : $"{option} \"{path}\" cannot be written: the folder \"{folder}\" refuses new files";
            using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) { } // opens, changes nothing
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option} \"{path}\" cannot be written: {e.Message}";
        }
    }

    /// <summary>The nearest existing ancestor of <paramref name="full"/> when it is a file rather than a folder.</summary>
    private static string? BlockingFile(string full)
    {
        for (var dir = full; !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir)) return null;
            if (File.Exists(dir)) return dir;
        }
        return null;
    }

    /// <summary>Makes and drops a file of our own; mode bits alone do not say what root or a read-only mount allow.</summary>
    private static bool ProveWritable(string folder)
    {
        var probe = Path.Combine(folder, $".timbertrail-probe-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
