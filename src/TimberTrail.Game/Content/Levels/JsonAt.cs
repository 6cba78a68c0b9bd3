using System.Text.Json;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// A JSON value that remembers where it stood in its file, so every complaint about a level can point at the line
/// and column an author has to fix.
/// </summary>
public sealed class JsonAt
{
    public JsonValueKind Kind { get; init; }

    /// <summary>Byte offset of the value's first character in the file.</summary>
    public int Offset { get; init; }

    public string? Text { get; init; }
    public double Number { get; init; }
    public IReadOnlyList<JsonAtProperty> Properties { get; init; } = Array.Empty<JsonAtProperty>();
    public IReadOnlyList<JsonAt> Items { get; init; } = Array.Empty<JsonAt>();

    public bool IsNumber => Kind == JsonValueKind.Number;

    /// <summary>The first property called <paramref name="name"/>, or null.</summary>
    public JsonAtProperty? Find(string name)
    {
        for (int i = 0; i < Properties.Count; i++)
            if (Properties[i].Name == name) return Properties[i];
        return null;
    }

    /// <summary>How an author would describe what is there: "a number", "the text \"wide\"", …</summary>
    public string Describe() => Kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => $"a list of {Items.Count}",
        JsonValueKind.String => $"the text \"{Text}\"",
        JsonValueKind.Number => "the number " + Number.ToString("G9", System.Globalization.CultureInfo.InvariantCulture),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => "null",
    };
}
