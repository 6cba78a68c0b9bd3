using System.Numerics;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// The round coloured button with a cream icon on it (pause, home, restart, sound). The icon is the child "Icon",
/// so a toggle can swap it; the caller adds the <see cref="Button"/> where the piece is pressable.
/// </summary>
public static class RoundIconButton
{
    /// <summary>The icon keeps this share of the diameter clear on every side.</summary>
    private const float IconInset = 0.2f;

    public static Image Build(Scene scene, SceneObject parent, string name, Sprite icon, Color32 colour, float diameter)
    {
        var image = UiFactory.Image(scene, name, parent, RoundBadge.Shape, colour);
        image.Rect.Size = new Vector2(diameter, diameter);
        var glyph = UiFactory.Image(scene, "Icon", image.Owner, icon, UiPalette.Cream);
        glyph.Rect.Stretch(diameter * IconInset);
        glyph.RaycastTarget = false;
        return image;
    }

    public static Image Glyph(SceneObject button) => button.FindChild("Icon")!.GetComponent<Image>()!;
}
