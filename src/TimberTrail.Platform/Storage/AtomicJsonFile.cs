using System.Text.Json;
using TimberTrail.Platform.Host;

namespace TimberTrail.Platform.Storage;

/// <summary>
/// Replaces a small JSON file atomically: a temporary file of its own, flushed to disk, renamed over
/// the old one, so a crash or a power cut leaves either the old file or the new one.
/// </summary>
public static class AtomicJsonFile
{
    /// <summary>False when the file could not be replaced; the old one stands, and the error is logged.</summary>
    public static bool Write(string path, Dictionary<string, int> values, int sequence, string what) =>
        Write(path, stream => JsonSerializer.Serialize(stream, values, StorageJsonContext.Default.DictionaryStringInt32), sequence, what);

    /// <summary>The same for any content <paramref name="write"/> puts in the stream.</summary>
    public static bool Write(string path, Action<Stream> write, int sequence, string what)
    {
        try
        {
            Replace(path, write, sequence);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory for this run; a lost disk must not crash the game mid-level.
            GameLog.Error($"Could not save {what} to '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>Replaces <paramref name="path"/> with what <paramref name="write"/> puts in it, or throws and leaves the old file.</summary>
    public static void Replace(string path, Action<Stream> write, int sequence)
    {
        // A name of its own per write: no two writes ever share a temporary file.
        var temp = $"{path}.{Environment.ProcessId}-{sequence}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string temp)
    {
        try
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"The unfinished save '{temp}' could not be removed: {e.Message}");
        }
    }
}
