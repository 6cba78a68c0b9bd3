using System.Text.Json;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Content.Levels;

/// <summary>Reads a level file and checks it; it never throws for anything a file can contain.</summary>
public static class LevelLoader
{
    public static LevelLoadResult Load(string path, LevelKindRegistry registry)
    {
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

    public static LevelLoadResult Parse(string file, ReadOnlySpan<byte> utf8, LevelKindRegistry registry)
    {
        if (utf8.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) utf8 = utf8[3..];
        JsonAt root;
        try
        {
            root = JsonAtParser.Parse(utf8);
        }
        catch (JsonException e)
        {
            var (index, id) = BrokenJsonLocator.EntryAt(utf8);
            int line = (int)(e.LineNumber ?? 0) + 1, column = (int)(e.BytePositionInLine ?? 0) + 1;
            return new LevelLoadResult(null, [new LevelError(file, line, column, index, id, null, "broken JSON: " + ReaderMessage(e))]);
        }
        var parser = new LevelParser(file, new LinePositions(utf8), registry);
        var level = parser.Read(root);
        return new LevelLoadResult(level, parser.Errors);
    }

    /// <summary>The reader's own words without the position it appends, which the error already gives.</summary>
    private static string ReaderMessage(JsonException e)
    {
        var message = e.Message;
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut >= 0 ? message[..cut] : message).TrimEnd();
    }
}
