using System.Text.Json;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Reads the bytes of a level or solution file into <see cref="JsonAt"/> values, or into the one error that says
/// where and why it could not: broken JSON, or a string that is no text. A byte-order mark is skipped.
/// </summary>
public static class JsonAtFile
{
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <param name="list">The top-level list whose items the error names (a level's "entries").</param>
    /// <param name="item">What one of them is called in the error ("entry").</param>
    public static JsonAt? Read(string file, ReadOnlySpan<byte> utf8, string list, string item, out LinePositions lines, out LevelError? error)
    {
        if (utf8.StartsWith(ByteOrderMark)) utf8 = utf8[ByteOrderMark.Length..];
        lines = new LinePositions(utf8);
        error = null;
        try
        {
            return JsonAtParser.Parse(utf8);
        }
        catch (JsonException e)
        {
            var place = BrokenJsonLocator.At(utf8, list);
            var (line, column) = lines.At(e.LineNumber ?? 0, e.BytePositionInLine ?? 0);
            error = new LevelError(file, line, column, place.Index, place.Id, null, "broken JSON: " + ReaderMessage(e)) { Item = item };
        }
        catch (BrokenTextException e)
        {
            var place = BrokenJsonLocator.At(utf8, list, e.Offset);
            var (line, column) = lines.At(e.Offset);
            error = new LevelError(file, line, column, place.Index, place.Id, place.Field, e.Message) { Item = item };
        }
        return null;
    }

    public const string Empty = "the file is empty, where one JSON object belongs";

    /// <summary>The reader's messages that speak of its own workings, by how they begin, in an author's words.</summary>
    private static readonly (string begins, string says)[] Plainer =
    [
        ("The input does not contain any JSON tokens", Empty),
        ("Expected depth to be zero at the end", "the file ends inside an object or a list: a closing } or ] is missing"),
        ("The JSON object contains a trailing comma", "a comma before the closing } is not JSON; remove it"),
        ("The JSON array contains a trailing comma", "a comma before the closing ] is not JSON; remove it"),
        ("The maximum configured depth", $"lists and objects nest more than {JsonAtParser.MaxDepth} deep here; no level or solution needs that"),
    ];

    /// <summary>The reader's own words, made plain where they speak of its workings, without the position it appends.</summary>
    private static string ReaderMessage(JsonException e)
    {
        var message = e.Message;
        foreach (var (begins, says) in Plainer)
            if (message.StartsWith(begins, StringComparison.Ordinal)) return says;
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut >= 0 ? message[..cut] : message).TrimEnd();
    }
}
