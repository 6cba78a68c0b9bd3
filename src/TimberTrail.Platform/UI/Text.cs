using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>A text label of the screen-space UI.</summary>
public sealed class Text : Script
{
    public string Value { get; set; } = "";
}
