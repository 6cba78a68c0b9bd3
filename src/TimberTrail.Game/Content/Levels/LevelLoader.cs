/*
 * Turns a level file into a LevelLoadResult in three steps: read the bytes, parse them as JSON
 * with line information, then check the entries against the registered kinds. A failure in either
 * of the first two ends the load with a single error, while the last step can report several. Load
 * does the reading and hands over to Parse, which also takes bytes that never were on disk.
 */
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Content.Levels;

/// <summary>Reads a level file and checks it; it never throws for anything a file can contain.</summary>
public static class LevelLoader
{
    /// <summary>
    /// An unreadable file comes back as a result with a null Level, so callers test Ok instead of
    /// catching DataFileException.
    /// </summary>
    public static LevelLoadResult Load(string path, LevelKindRegistry registry)
    {
        // Errors carry the bare file name, without its folder.
        var name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            bytes = DataFile.ReadAllBytes(path);
        }
        catch (DataFileException e)
        {
            return new LevelLoadResult(null, [new LevelError(name, 1, 1, null, null, null, e.Reason)]);
        }
        return Parse(name, bytes, registry);
    }

    /// <summary>
    /// The file argument names the source in errors and is not opened here.
    /// </summary>
    public static LevelLoadResult Parse(string file, ReadOnlySpan<byte> utf8, LevelKindRegistry registry)
    {
        var root = JsonAtFile.Read(file, utf8, "entries", "entry", out var lines, out var error);
        // Without a root there are no entries to check, so the one JSON error is the whole result.
        if (root == null) return new LevelLoadResult(null, [error!]);
        var parser = new LevelParser(file, lines, registry);
        var level = parser.Read(root);
        // Errors is taken only after Read has run, since the parser gathers them as it goes; Ok
        // looks at Level alone, not at this list.
        return new LevelLoadResult(level, parser.Errors);
    }
}
