using System.Text.Json;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Reads a whole JSON document with <see cref="Utf8JsonReader"/> into <see cref="JsonAt"/> values that keep their
/// offsets. Malformed JSON surfaces as the reader's <see cref="JsonException"/>, which carries its own line and column;
/// a string that is no text as a <see cref="BrokenTextException"/> with its offset.
/// </summary>
public static class JsonAtParser
{
    /// <summary>Deeper than any level needs; stops a hostile file from exhausting the stack.</summary>
    public const int MaxDepth = 32;

    public static JsonAt Parse(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = MaxDepth, CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read()) throw new JsonException(JsonAtFile.Empty, null, 0, 0);
        var root = ReadValue(ref reader);
        // Anything after the one value is an error the reader raises itself.
        reader.Read();
        return root;
    }

    private static JsonAt ReadValue(ref Utf8JsonReader reader)
    {
        int offset = (int)reader.TokenStartIndex;
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var properties = new List<JsonAtProperty>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    int nameOffset = (int)reader.TokenStartIndex;
                    string name = Text(ref reader);
                    reader.Read();
                    properties.Add(new JsonAtProperty(name, nameOffset, ReadValue(ref reader)));
                }
                return new JsonAt { Kind = JsonValueKind.Object, Offset = offset, Properties = properties };
            case JsonTokenType.StartArray:
                var items = new List<JsonAt>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) items.Add(ReadValue(ref reader));
                return new JsonAt { Kind = JsonValueKind.Array, Offset = offset, Items = items };
            case JsonTokenType.String:
                return new JsonAt { Kind = JsonValueKind.String, Offset = offset, Text = Text(ref reader) };
            case JsonTokenType.Number:
                // A number too large for a double reads as infinity, which the range checks then refuse.
                double number = reader.TryGetDouble(out var d) ? d : double.PositiveInfinity;
                return new JsonAt { Kind = JsonValueKind.Number, Offset = offset, Number = number };
            case JsonTokenType.True:
                return new JsonAt { Kind = JsonValueKind.True, Offset = offset };
            case JsonTokenType.False:
                return new JsonAt { Kind = JsonValueKind.False, Offset = offset };
            default:
                return new JsonAt { Kind = JsonValueKind.Null, Offset = offset };
        }
    }

    private static string Text(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            var (at, message) = BrokenText.Find(reader.ValueSpan);
            // The token starts at its opening quote.
            throw new BrokenTextException((int)reader.TokenStartIndex + 1 + at, message);
        }
    }

    /// <summary>The string's text, or null when it is none; for readers that only look for their place.</summary>
    public static string? TextOrNull(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
