using System.Text.Json;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// For a file that cannot be read whole: which item of its top-level list (a level's "entries", a solution's
/// "strokes") was open where reading broke, with its id if that had been read, so even a syntax error says which
/// item to look at. Given the offset of a string that is no text, it also names the field that string belongs to.
/// </summary>
public static class BrokenJsonLocator
{
    public readonly record struct Place(int? Index, string? Id, string? Field);

    /// <summary>Where reading breaks, or where the token at <paramref name="stopAt"/> stands.</summary>
    public static Place At(ReadOnlySpan<byte> utf8, string list, int? stopAt = null)
    {
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = JsonAtParser.MaxDepth });
        int? open = null;
        string? id = null, field = null;
        int count = -1;
        bool inList = false, nextIsList = false, nextIsId = false;
        try
        {
            while (reader.Read())
            {
                // A string's offset points past its opening quote, at the bad byte in it.
                if (stopAt is int stop && reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName && reader.TokenStartIndex < stop && stop <= reader.TokenStartIndex + reader.ValueSpan.Length + 1)
                    return new Place(open, open != null ? id : null, reader.TokenType == JsonTokenType.PropertyName ? null : field);
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        nextIsList = reader.CurrentDepth == 1 && reader.ValueTextEquals(list);
                        nextIsId = open != null && reader.CurrentDepth == 3 && reader.ValueTextEquals("id");
                        if (reader.CurrentDepth == (open != null ? 3 : 1)) field = JsonAtParser.TextOrNull(ref reader);
                        continue;
                    case JsonTokenType.StartArray when nextIsList:
                        inList = true;
                        break;
                    case JsonTokenType.EndArray when inList && reader.CurrentDepth == 1:
                        inList = false;
                        break;
                    case JsonTokenType.StartObject when inList && reader.CurrentDepth == 2:
                        open = ++count;
                        id = field = null;
                        break;
                    case JsonTokenType.EndObject when inList && reader.CurrentDepth == 2:
                        open = null;
                        field = list;
                        break;
                    case JsonTokenType.String when nextIsId:
                        id = JsonAtParser.TextOrNull(ref reader);
                        break;
                    default:
                        // A broken item that is not an object still counts as one.
                        if (inList && reader.CurrentDepth == 2 && open == null && reader.TokenType != JsonTokenType.EndArray) count++;
                        break;
                }
                nextIsList = nextIsId = false;
            }
        }
        catch (JsonException)
        {
            return new Place(open, open != null ? id : null, null);
        }
        return new Place(null, null, null);
    }
}
