using System.Text;

namespace TimberTrail.Game.Editor;

/// <summary>
/// A piece of a JSON document kept as it was written, so a file read and written back without a change comes out
/// byte for byte, and a change shows in a diff as that change alone.
/// </summary>
public abstract record JsonNode
{
    public abstract void Render(StringBuilder text);

    public string Render()
    {
        var text = new StringBuilder();
        Render(text);
        return text.ToString();
    }
}
