using System.Text;

namespace TimberTrail.Game.Editor;

/// <summary>A value the editor never looks inside, written back exactly as it was read or made.</summary>
public sealed record JsonRaw(string Text) : JsonNode
{
    public override void Render(StringBuilder text) => text.Append(Text);
}
