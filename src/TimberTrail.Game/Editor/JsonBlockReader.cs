using System.Collections.Immutable;
using System.Text;
using System.Text.Json;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Editor;

/// <summary>
/// Splits a level file into the blocks the editor changes (the level object, its list of entries, each entry) and
/// raw values kept as written, every space and comma included, so that putting the pieces together again gives the
/// file byte for byte.
/// </summary>
public static class JsonBlockReader
{
    private static readonly UTF8Encoding Strict = new(false, true);

    /// <summary>The level's object and what stands before and after it; throws <see cref="JsonException"/> for broken JSON.</summary>
    public static (string before, JsonBlock root, string after) ReadLevel(byte[] utf8)
    {
        // A byte-order mark is fine in a level file; it stays with what stands before the object.
        int skip = utf8.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
        var mark = Slice(utf8, 0, skip);
        utf8 = utf8[skip..];
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = JsonAtParser.MaxDepth });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("expected the level as one object");
        int start = (int)reader.TokenStartIndex;
        var root = Block(utf8, ref reader, depth: 0);
        int end = (int)reader.BytesConsumed;
        // Anything but spaces after the object is an error the reader raises itself.
        reader.Read();
        return (mark + Slice(utf8, 0, start), root, Slice(utf8, end, utf8.Length));
    }

    /// <summary>
    /// The object or list the reader stands at. The level (depth 0) and its "entries" list and entries (depth 1 and 2)
    /// become blocks; everything deeper stays raw.
    /// </summary>
    private static JsonBlock Block(byte[] utf8, ref Utf8JsonReader reader, int depth)
    {
        bool isObject = reader.TokenType == JsonTokenType.StartObject;
        int open = (int)reader.TokenStartIndex;
        int previous = open + 1;
        var parts = ImmutableList.CreateBuilder<JsonPart>();
        while (reader.Read() && reader.TokenType is not (JsonTokenType.EndObject or JsonTokenType.EndArray))
        {
            int leadEnd = (int)reader.TokenStartIndex;
            string? name = null;
            if (isObject)
            {
                name = reader.GetString();
                reader.Read();
            }
            int valueStart = (int)reader.TokenStartIndex;
            bool nested = reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray;
            JsonNode value;
            if (nested && Structured(depth, name, reader.TokenType)) value = Block(utf8, ref reader, depth + 1);
            else
            {
                if (nested) reader.Skip();
                value = new JsonRaw(Slice(utf8, valueStart, (int)reader.BytesConsumed));
            }
            parts.Add(new JsonPart(Slice(utf8, previous, leadEnd), name, Slice(utf8, leadEnd, valueStart), value));
            previous = (int)reader.BytesConsumed;
        }
        return new JsonBlock(isObject ? "{" : "[", parts.ToImmutable(), Slice(utf8, previous, (int)reader.BytesConsumed));
    }

    private static bool Structured(int depth, string? name, JsonTokenType token) => depth switch
    {
        0 => name == LevelDocument.EntriesKey && token == JsonTokenType.StartArray,
        1 => token == JsonTokenType.StartObject,
        _ => false,
    };

    private static string Slice(byte[] utf8, int from, int to) => Strict.GetString(utf8, from, to - from);
}
