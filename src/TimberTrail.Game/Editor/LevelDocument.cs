using System.Text;
using System.Text.Json;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Editor;

/// <summary>
/// A level file as the editor holds it: the text it was read from, cut where the editor may change it. Unchanged
/// parts are written back as they were read, so opening and saving gives the file byte for byte, and a change
/// shows in a diff as that change alone. Every change makes a new document; the old one stays whole for undo.
/// </summary>
public sealed class LevelDocument
{
    public const string EntriesKey = "entries";

    /// <summary>What a new level starts as: the shipped files' layout, with no entries.</summary>
    public const string EmptyLevel = """
        {
          "$schema": "./level.schema.json",
          "name": "New level",
          "length": 100,
          "start": [0, 0.05],
          "middle": [50, 0.05],
          "entries": [
          ]
        }

        """;

    private readonly string before, after;

    public JsonBlock Root { get; }

    private LevelDocument(string before, JsonBlock root, string after)
    {
        this.before = before;
        Root = root;
        this.after = after;
    }

    public static LevelDocument Empty { get; } = Read(Encoding.UTF8.GetBytes(EmptyLevel.ReplaceLineEndings("\n")), out _)!;

    /// <summary>The document, or null and why not: broken JSON, no level object or no list of entries.</summary>
    public static LevelDocument? Read(byte[] utf8, out string? problem)
    {
        try
        {
            var (before, root, after) = JsonBlockReader.ReadLevel(utf8);
            problem = root.Get(EntriesKey) is JsonBlock { IsObject: false } ? null : "the level has no list of \"entries\"";
            return problem == null ? new LevelDocument(before, root, after) : null;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or InvalidOperationException)
        {
            problem = "it is not a level's JSON: " + e.Message;
            return null;
        }
    }

    public string Text
    {
        get
        {
            var text = new StringBuilder(before);
            Root.Render(text);
            return text.Append(after).ToString();
        }
    }

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(Text);

    public JsonBlock Entries => (JsonBlock)Root.Get(EntriesKey)!;

    public int EntryCount => Entries.Count;

    public JsonNode Entry(int index) => Entries.Parts[index].Value;

    public JsonNode? Top(string name) => Root.Get(name);

    public LevelDocument WithTop(string name, JsonNode value) => new(before, Root.With(name, value, LevelKeyOrder.Top), after);

    public LevelDocument WithEntry(int index, JsonNode entry) => WithEntries(Entries.SetItem(index, entry));

    public LevelDocument InsertEntry(int index, JsonNode entry) => WithEntries(Entries.Insert(index, null, entry));

    public LevelDocument RemoveEntry(int index) => WithEntries(Entries.RemoveAt(index));

    private LevelDocument WithEntries(JsonBlock entries) => new(before, Root.With(EntriesKey, entries, LevelKeyOrder.Top), after);

    /// <summary>A new entry in the look of the file's own: spaced inside its braces as the file's first entry is.</summary>
    public JsonBlock NewEntry(string kind)
    {
        var (lead, colon, close) = EntryCount > 0 && Entry(0) is JsonBlock { IsObject: true, Count: > 0 } first
            ? (first.Parts[0].Lead, first.Parts[0].Key[(first.Parts[0].Key.LastIndexOf('"') + 1)..], first.Close)
            : (" ", ": ", " }");
        return new JsonBlock("{", [new JsonPart(lead, "kind", "\"kind\"" + colon, new JsonRaw(JsonValues.Text(kind)))], close);
    }
}
