using System.Numerics;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// One level's button on the level select: orange with its number and up to three stars once unlocked, green for the
/// level to play next, a padlock while locked (and not pressable). The caller places it and binds the press.
/// </summary>
public static class LevelTile
{
    public static readonly Vector2 Size = new(118, 128);
    private static readonly Sprite TileStyle = RoundedPlate.Of(22f, 5f);

    public static Button Build(Scene scene, SceneObject parent, int level, bool unlocked, bool current, int stars)
    {
        var colour = current ? UiPalette.Green : unlocked ? UiPalette.Orange : UiPalette.LockedTile;
        var tile = UiFactory.Image(scene, "Level" + level, parent, TileStyle, colour);
        tile.Rect.Anchor(new Vector2(0, 0));
        tile.Rect.Pivot = new Vector2(0.5f);
        tile.Rect.Size = Size;
        var button = tile.Owner.AddScript<Button>();
        button.Interactable = unlocked;
        if (unlocked) Face(scene, tile.Owner, level, stars);
        else UiFactory.Image(scene, "Lock", tile.Owner, LockIcon.Shape, UiPalette.LockMetal).Rect.Size = new Vector2(74, 74);
        return button;
    }

    private static void Face(Scene scene, SceneObject tile, int level, int stars)
    {
        var number = UiLabel.Build(scene, "Number", tile, level.ToString(), 48f);
        number.Rect.Stretch();
        number.Rect.AnchorMin = new Vector2(0, 0);
        number.Rect.AnchorMax = new Vector2(1, 0);
        number.Rect.Pivot = new Vector2(0.5f, 0);
        number.Rect.Size = new Vector2(-16, 74);
        number.Rect.AnchoredPosition = new Vector2(0, 10);
        for (int s = 0; s < 3; s++)
        {
            bool earned = s < stars;
            var star = UiFactory.Image(scene, "Star" + (s + 1), tile, earned ? StarFullIcon.Shape : StarEmptyIcon.Shape, earned ? UiPalette.Gold : UiPalette.StarSlot);
            star.Rect.Anchor(new Vector2(0.5f, 1));
            star.Rect.Size = new Vector2(34, 34);
            star.Rect.AnchoredPosition = new Vector2((s - 1) * 33f, s == 1 ? -14f : -10f);
            star.RaycastTarget = false;
        }
    }
}
