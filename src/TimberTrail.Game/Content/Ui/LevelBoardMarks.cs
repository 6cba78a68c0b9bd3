using System.Numerics;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// What the level board says besides its tiles: a dot per page under the window, the stars earned out of all there
/// are on a tag at the board's top, with a gold rosette beside it once they are all earned, and the plate that tells
/// what opens a locked tile.
/// </summary>
public static class LevelBoardMarks
{
    public const float DotSize = 20f, DotSpacing = 34f;

    private static readonly Sprite TagBoard = PlankBoard.Of(16f, 5f);

    /// <param name="board">The wooden board, 380 high, with the window <paramref name="view"/> in its middle.</param>
    /// <param name="overlay">Where the locked tile's plate goes: over the tiles, sliding with the board.</param>
    public static void Build(Scene scene, Image board, ScrollView view, SceneObject overlay, Button[] tiles, int pages)
    {
        Dots(scene, board, view, pages);
        Total(scene, board);
        LockedHint(scene, overlay, view, tiles);
    }

    private static void Dots(Scene scene, Image board, ScrollView view, int pages)
    {
        var dots = new Image[pages];
        float gapBelow = (board.Rect.Size.Y - view.GetComponent<RectTransform>()!.Size.Y) * 0.25f;
        for (int i = 0; i < pages; i++)
        {
            var dot = UiFactory.Image(scene, "PageDot" + (i + 1), board.Owner, DotIcon.Shape, UiPalette.Cream);
            dot.RaycastTarget = false;
            dot.Rect.Anchor(new Vector2(0.5f, 1f));
            dot.Rect.Pivot = new Vector2(0.5f);
            dot.Rect.Size = new Vector2(DotSize);
            dot.Rect.AnchoredPosition = new Vector2((i - (pages - 1) * 0.5f) * DotSpacing, -gapBelow);
            dots[i] = dot;
        }
        board.Owner.AddScript(new PageDots { scroll = view, dots = dots, rest = UiPalette.Cream, lit = UiPalette.Gold });
    }

    private static void Total(Scene scene, Image board)
    {
        var tag = UiFactory.Image(scene, "StarTotal", board.Owner, TagBoard, UiPalette.Wood);
        tag.RaycastTarget = false;
        // Hung on the board's top edge, right of the title's ribbon.
        tag.Rect.Anchor(new Vector2(1f, 0f));
        tag.Rect.Pivot = new Vector2(1f, 0.5f);
        tag.Rect.Size = new Vector2(190f, 62f);
        tag.Rect.AnchoredPosition = new Vector2(-40f, 0f);
        var star = UiFactory.Image(scene, "Star", tag.Owner, StarFullIcon.Shape, UiPalette.Gold);
        star.RaycastTarget = false;
        star.Rect.Anchor(new Vector2(0f, 0.5f));
        star.Rect.Size = new Vector2(48f);
        star.Rect.AnchoredPosition = new Vector2(10f, -2f);
        var count = UiLabel.Build(scene, "Count", tag.Owner, "0/0", 34f);
        count.RaycastTarget = false;
        count.Rect.Stretch(6f);
        count.Rect.Size = new Vector2(-12f - 56f, -12f);
        count.Rect.AnchoredPosition = new Vector2(28f, 0f);
        tag.Owner.AddScript(new StarTotal { text = count, everyStarMark = EveryStarMark(scene, tag.Owner) });
    }

    /// <summary>A gold rosette pinned to the tag's left end, beside its star: every star of the game is earned.</summary>
    private static SceneObject EveryStarMark(Scene scene, SceneObject tag)
    {
        var rosette = UiFactory.Image(scene, "EveryStar", tag, RoundBadge.Shape, UiPalette.Gold);
        rosette.RaycastTarget = false;
        rosette.Rect.Anchor(new Vector2(0f, 0.5f));
        rosette.Rect.Pivot = new Vector2(1f, 0.5f);
        rosette.Rect.Size = new Vector2(76f);
        rosette.Rect.AnchoredPosition = new Vector2(8f, 0f);
        var star = UiFactory.Image(scene, "Star", rosette.Owner, StarFullIcon.Shape, UiPalette.Red);
        star.RaycastTarget = false;
        star.Rect.Stretch(14f);
        rosette.Owner.SetActive(false);
        return rosette.Owner;
    }

    private static void LockedHint(Scene scene, SceneObject overlay, ScrollView view, Button[] tiles)
    {
        var plate = UiFactory.Image(scene, "LockedHint", overlay, TagBoard, UiPalette.Wood);
        plate.RaycastTarget = false;
        plate.Rect.Anchor(Vector2.Zero);
        plate.Rect.Pivot = new Vector2(0.5f);
        plate.Rect.Size = new Vector2(270f, 56f);
        var label = UiLabel.Build(scene, "Text", plate.Owner, LockedTileHint.Prefix, 30f);
        label.RaycastTarget = false;
        label.Rect.Stretch(6f);
        var opens = new LevelOpen[tiles.Length];
        for (int i = 0; i < tiles.Length; i++) opens[i] = tiles[i].GetComponent<LevelOpen>()!;
        overlay.AddScript(new LockedTileHint { tiles = opens, window = view.GetComponent<RectTransform>(), plate = plate.Rect, text = label });
    }
}
