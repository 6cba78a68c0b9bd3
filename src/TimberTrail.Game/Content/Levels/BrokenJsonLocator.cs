using System.Text.Json;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// For a file whose JSON breaks part way: which entry of "entries" was open where it broke, with its id if that had
/// been read, so even a syntax error says which entry to look at.
/// </summary>
public static class BrokenJsonLocator
{
    public static (int? index, string? id) EntryAt(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = JsonAtParser.MaxDepth });
        int? open = null;
        string? id = null;
        int count = -1;
        bool inEntries = false, nextIsEntries = false, nextIsId = false;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        nextIsEntries = reader.CurrentDepth == 1 && reader.ValueTextEquals("entries");
                        nextIsId = open != null && reader.CurrentDepth == 3 && reader.ValueTextEquals("id");
                        continue;
                    case JsonTokenType.StartArray when nextIsEntries:
                        inEntries = true;
                        break;
                    case JsonTokenType.EndArray when inEntries && reader.CurrentDepth == 1:
                        inEntries = false;
                        break;
                    case JsonTokenType.StartObject when inEntries && reader.CurrentDepth == 2:
                        open = ++count;
                        id = null;
                        break;
                    case JsonTokenType.EndObject when inEntries && reader.CurrentDepth == 2:
                        open = null;
                        break;
                    case JsonTokenType.String when nextIsId:
                        id = reader.GetString();
                        break;
                    default:
                        // A broken entry that is not an object still counts as one.
                        if (inEntries && reader.CurrentDepth == 2 && open == null && reader.TokenType != JsonTokenType.EndArray) count++;
                        break;
                }
                nextIsEntries = nextIsId = false;
            }
        }
        catch (JsonException)
        {
            return (open, open != null ? id : null);
        }
        return (null, null);
    }
}
