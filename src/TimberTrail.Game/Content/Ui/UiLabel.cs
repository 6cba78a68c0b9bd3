using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>The game's labels: cream bold letters with a dark brown outline that lifts them off the wood.</summary>
public static class UiLabel
{
    public static Text Build(Scene scene, string name, SceneObject parent, string value, float fontSize, TextAlign align = TextAlign.Center) =>
        Paint(UiFactory.Label(scene, name, parent, value, fontSize, align));

    /// <summary>Gives a text made another way the game's colours.</summary>
    public static Text Paint(Text text)
    {
        text.Color = UiPalette.Cream;
        text.OutlineColor = UiPalette.Outline;
        return text;
    }
}
