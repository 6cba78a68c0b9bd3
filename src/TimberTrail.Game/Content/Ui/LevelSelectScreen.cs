/*
 * Builds the level select as an object tree under a given parent and returns the pieces a caller
 * still has to drive. Build goes from the outside in: title, board, scroll view with its tiles,
 * then the page and back buttons. HandleLevelScroll comes last because it is handed those buttons
 * and animators. Tile presses and paging are bound here, while the back button is returned
 * unbound.
 */
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.Ui.Panels;
using System.Numerics;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.Core;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>What the level select's builder hands the menu kit.</summary>
public sealed record LevelSelectParts(SceneObject Screen, SceneObject Group, HandleLevelScroll Scroll, Button[] Tiles, Button Next, Button Prev, Button Back);

/// <summary>
/// The level select: a wooden board with a red ribbon over a window of two pages of twelve tiles (six by two),
/// round page buttons at its sides and a home button under it; dots under the window tell the page, a tag on top
/// the stars earned. The board, the title, the back button and the
/// page buttons each slide on their own "show" and "hide".
/// </summary>
public static class LevelSelectScreen
{
    public const int LevelsPerPage = 12, Columns = 6;
    /// <summary>
    /// Cell sizes are centre-to-centre steps, not tile sizes: a 118 by 128 tile leaves gaps of 32
    /// across and 18 down.
    /// </summary>
    public const float PageWidth = 920f, CellWidth = 150f, CellHeight = 146f;

    public static LevelSelectParts Build(SceneObject parent)
    {
        var scene = parent.Scene!;
        var screen = UiFactory.Element(scene, "LevelSelect", parent).Stretch().Owner;

        // The title hangs from the screen, not from the group below, so switching the group off
        // leaves it standing.
        var (titleGroup, titleAnim) = MenuButtons.Group(screen, "SelectText");
        var ribbon = UiFactory.Image(scene, "TitleRibbon", titleGroup, RoundedPlate.Of(24f, 6f), UiPalette.Red);
        ribbon.Rect.Size = new Vector2(460, 82);
        ribbon.Rect.AnchoredPosition = new Vector2(0, -272);
        ribbon.RaycastTarget = false;
        UiLabel.Build(scene, "Title", ribbon.Owner, "Select Level", 50f).Rect.Stretch(8f);

        var group = UiFactory.Element(scene, "LevelSelectGroup", screen).Stretch().Owner;
        var (panelGroup, panelAnim) = MenuButtons.Group(group, "LevelsPanel");
        var board = WoodenPanel.Board(scene, "LevelBoard", panelGroup);
        board.Rect.Size = new Vector2(1000, 380);
        board.Rect.AnchoredPosition = new Vector2(0, 10);

        // The content is fixed at two pages, 1840 units, so a level above 24 would land past its
        // end.
        var view = HorizontalScrollView.Build(scene, "LevelScroll", board.Owner, new Vector2(PageWidth, 310), PageWidth * 2, "Pages");
        var tiles = new Button[LevelController.LastLevel];
        for (int level = 1; level <= tiles.Length; level++) tiles[level - 1] = Tile(view.Content!.Owner, level);
        // The page count rounds up, so a part-filled page counts: 13 tiles give 24 / 12 = 2.
        LevelBoardMarks.Build(scene, board, view, panelGroup, tiles, (tiles.Length + LevelsPerPage - 1) / LevelsPerPage);

        // At 566 a button of radius 48 starts at 518, just clear of the board's edge at 500.
        var (next, nextAnim) = PageButton(group, "NextPage", ForwardIcon.Shape, 566f, "Next page");
        var (prev, prevAnim) = PageButton(group, "PrevPage", BackIcon.Shape, -566f, "Previous page");

        var (backGroup, backAnim) = MenuButtons.Group(group, "BackGroup");
        // No controller is passed, so the discarded animator is null; the slide belongs to the
        // group around the button.
        var (back, _) = MenuButtons.Round(backGroup, "BackButton", HomeIcon.Shape, UiPalette.Orange, 96f, new Vector2(0, 268), tip: "Back");

        var scroll = view.Owner.AddScript(new HandleLevelScroll
        {
            next = next.Owner,
            prev = prev.Owner,
            prevAnim = prevAnim,
            nextAnim = nextAnim,
            backAnim = backAnim,
            levelsPanel = panelAnim,
            selectTextAnim = titleAnim,
        });
        next.Bind(scroll.PressNext);
        prev.Bind(scroll.PressPrev);
        return new LevelSelectParts(screen, group, scroll, tiles, next, prev, back);
    }

    private static Button Tile(SceneObject pages, int level)
    {
        int index = level - 1, page = index / LevelsPerPage, cell = index % LevelsPerPage;
        var button = LevelTile.Build(pages.Scene!, pages, level);
        // Five steps of 150 leave 85 at each side of a page. Level 20 has index 19, so page 1,
        // cell 7, column 1, row 1: x = 920 + 85 + 150 = 1155, y = 82 + 146 = 228.
        button.Owner.GetComponent<RectTransform>()!.AnchoredPosition =
            new Vector2(page * PageWidth + (PageWidth - (Columns - 1) * CellWidth) * 0.5f + cell % Columns * CellWidth, 82f + cell / Columns * CellHeight);
        var open = button.Owner.AddScript(new LevelOpen { indx = level });
        button.Bind(open.Pressed, $"LevelController.lvlClicked({level})");
        return button;
    }

    private static (Button button, Animator anim) PageButton(SceneObject parent, string name, Sprite icon, float x, string tip)
    {
        var (button, anim) = MenuButtons.Round(parent, name, icon, UiPalette.Blue, 96f, new Vector2(x, 10f), UiControllers.Panel(), tip: tip);
        // Round returns a null animator only when it gets no controller, and one is passed above.
        return (button, anim!);
    }
}
