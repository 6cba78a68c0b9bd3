using System.Text;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// One thing wrong with a level or solution file, pointing at where it is: the file, the line and column, the item
/// (an entry by its index in "entries" and its id, or a stroke) and the field, then what was expected.
/// </summary>
public sealed record LevelError(string File, int Line, int Column, int? EntryIndex, string? EntryId, string? Field, string Message)
{
    /// <summary>What one item of the file's list is called: a level's entries, a solution's strokes.</summary>
    public string Item { get; init; } = "entry";

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(File).Append(':').Append(Line).Append(':').Append(Column).Append(": ");
        if (EntryIndex is int index)
        {
            text.Append(Item).Append(' ').Append(index);
            if (EntryId != null) text.Append(" (id \"").Append(EntryId).Append("\")");
            text.Append(Field != null ? ", " : ": ");
        }
        if (Field != null) text.Append("field \"").Append(Field).Append("\": ");
        return text.Append(Message).ToString();
    }
}
