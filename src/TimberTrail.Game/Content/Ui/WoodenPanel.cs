using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>The wooden boards the menus stand on, and the smaller rounded plates the HUD shows its numbers on.</summary>
public static class WoodenPanel
{
    /// <summary>The framed board a menu is laid out on.</summary>
    public static Image Board(Scene scene, string name, SceneObject parent) =>
        UiFactory.Image(scene, name, parent, PlankBoard.Menu, UiPalette.Wood);

    /// <summary>A plain rounded plate of wood, for a counter or a caption.</summary>
    public static Image Plate(Scene scene, string name, SceneObject parent, float cornerRadius) =>
        UiFactory.Image(scene, name, parent, RoundedPlate.Of(cornerRadius, 5f), UiPalette.Wood);
}
