using System.Numerics;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// The round coloured button with a cream icon on it (pause, home, restart, sound). The icon is the child "Icon",
/// so a toggle can swap it; the caller adds the <see cref="Button"/> where the piece is pressable. Its
/// <c>tip</c> is what it does, in a word or two: the plate that says so appears under it on hover and on focus.
/// </summary>
public static class RoundIconButton
{
    /// <summary>The icon keeps this share of the diameter clear on every side.</summary>
    private const float IconInset = 0.2f;

    public const float TipFontSize = 26f;

    public static Image Build(Scene scene, SceneObject parent, string name, Sprite icon, Color32 colour, float diameter, string? tip)
    {
        var image = UiFactory.Image(scene, name, parent, RoundBadge.Shape, colour);
        image.Rect.Size = new Vector2(diameter, diameter);
        var glyph = UiFactory.Image(scene, "Icon", image.Owner, icon, UiPalette.Cream);
        glyph.Rect.Stretch(diameter * IconInset);
        glyph.RaycastTarget = false;
        if (tip != null) Tip(scene, image.Owner, tip);
        return image;
    }

    public static Image Glyph(SceneObject button) => button.FindChild("Icon")!.GetComponent<Image>()!;

    public static ButtonTip? TipOf(SceneObject button) => button.GetComponent<ButtonTip>();

    /// <summary>A dark plate hanging just below the button, hidden until the button is hovered or focused.</summary>
    private static void Tip(Scene scene, SceneObject button, string words)
    {
        var plate = UiFactory.Image(scene, "Tip", button, RoundedPlate.Of(16f), UiPalette.Outline.WithAlpha(230));
        plate.RaycastTarget = false;
        var label = UiLabel.Build(scene, "Words", plate.Owner, words, TipFontSize);
        label.OutlineWidth = 2f;
        label.ShrinkToFit = false;
        label.Rect.Stretch();
        plate.Owner.SetActive(false);
        button.AddScript(new ButtonTip { plate = plate.Rect, words = label });
    }
}
