using System.Numerics;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// One level's button on the level select: orange with its number and up to three stars once unlocked, green for the
/// level to play next, a padlock while locked (and not pressable). The tile carries every part and shows the ones its
/// look asks for, so the level select can decide the look after the tile is built. The caller places it and binds the press.
/// </summary>
public static class LevelTile
{
    public static readonly Vector2 Size = new(118, 128);
    private static readonly Sprite TileStyle = RoundedPlate.Of(22f, 5f);

    public const string NumberName = "Number", LockName = "Lock", RelaxedName = "RelaxedMark", ParName = "ParBadge";

    /// <summary>The label comes first among the tile's children: the level select finds it there.</summary>
    public static Button Build(Scene scene, SceneObject parent, int level)
    {
        var tile = UiFactory.Image(scene, "Level" + level, parent, TileStyle, UiPalette.LockedTile);
        tile.Rect.Anchor(new Vector2(0, 0));
        tile.Rect.Pivot = new Vector2(0.5f);
        tile.Rect.Size = Size;
        var button = tile.Owner.AddScript<Button>();
        Face(scene, tile.Owner, level);
        var padlock = UiFactory.Image(scene, LockName, tile.Owner, LockIcon.Shape, UiPalette.LockMetal);
        padlock.Rect.Size = new Vector2(74, 74);
        padlock.RaycastTarget = false;
        // A best earned at relaxed speed wears a stopwatch in the tile's corner; the level select switches it on.
        var relaxed = UiFactory.Image(scene, RelaxedName, tile.Owner, ClockIcon.Shape, UiPalette.Cream);
        relaxed.Rect.Anchor(new Vector2(1f, 0f));
        relaxed.Rect.Size = new Vector2(34, 34);
        relaxed.Rect.AnchoredPosition = new Vector2(-6, 6);
        relaxed.RaycastTarget = false;
        relaxed.Owner.SetActive(false);
        // A three-star run at or under the level's par wears a small green badge with a tick in the other corner.
        var par = UiFactory.Image(scene, ParName, tile.Owner, DotIcon.Shape, UiPalette.Green);
        par.Rect.Anchor(new Vector2(0f, 0f));
        par.Rect.Size = new Vector2(32, 32);
        par.Rect.AnchoredPosition = new Vector2(8, 8);
        par.RaycastTarget = false;
        var tick = UiFactory.Image(scene, "Tick", par.Owner, CheckIcon.Shape, UiPalette.Cream);
        tick.Rect.Size = new Vector2(22, 22);
        tick.RaycastTarget = false;
        par.Owner.SetActive(false);
        Paint(button, LevelTileLook.ZeroStars);
        return button;
    }

    public static Button Build(Scene scene, SceneObject parent, int level, bool unlocked, bool current, int stars)
    {
        var button = Build(scene, parent, level);
        Paint(button, new LevelTileLook(current ? UiPalette.Green : unlocked ? UiPalette.Orange : UiPalette.LockedTile, stars, !unlocked));
        button.Owner.FindChild(NumberName)!.GetComponent<Text>()!.Value = unlocked ? level.ToString() : "";
        return button;
    }

    /// <summary>Shows <paramref name="look"/> on a built tile: its colour, its stars or its padlock, and whether it can be pressed.</summary>
    public static void Paint(Button tile, LevelTileLook look)
    {
        var owner = tile.Owner;
        owner.GetComponent<Image>()!.Color = look.Tile;
        tile.Interactable = !look.Locked;
        owner.FindChild(LockName)!.SetActive(look.Locked);
        for (int s = 0; s < 3; s++)
        {
            var star = owner.FindChild(StarName(s))!;
            star.SetActive(!look.Locked);
            bool earned = s < look.Stars;
            var image = star.GetComponent<Image>()!;
            image.Sprite = earned ? StarFullIcon.Shape : StarEmptyIcon.Shape;
            image.Color = earned ? UiPalette.Gold : UiPalette.StarSlot;
        }
    }

    private static string StarName(int index) => index switch { 0 => "Star1", 1 => "Star2", _ => "Star3" };

    private static void Face(Scene scene, SceneObject tile, int level)
    {
        var number = UiLabel.Build(scene, NumberName, tile, level.ToString(), 48f);
        number.Rect.Stretch();
        number.Rect.AnchorMin = new Vector2(0, 0);
        number.Rect.AnchorMax = new Vector2(1, 0);
        number.Rect.Pivot = new Vector2(0.5f, 0);
        number.Rect.Size = new Vector2(-16, 74);
        number.Rect.AnchoredPosition = new Vector2(0, 10);
        number.RaycastTarget = false;
        for (int s = 0; s < 3; s++)
        {
            var star = UiFactory.Image(scene, StarName(s), tile, StarEmptyIcon.Shape, UiPalette.StarSlot);
            star.Rect.Anchor(new Vector2(0.5f, 1));
            star.Rect.Size = new Vector2(34, 34);
            star.Rect.AnchoredPosition = new Vector2((s - 1) * 33f, s == 1 ? -14f : -10f);
            star.RaycastTarget = false;
        }
    }
}
