/*
 * Builds the level completed panel and wires it to a LevelCompletedMenu script. Under the root lie
 * a dark layer and a content element; the content holds the board and the button row as siblings,
 * so the menu can handle each by itself. StarIn adds a slot and a star to the board for each of
 * the three places. The menu is created early, since the buttons bind to its methods, and added to
 * the root last, once its fields hold the finished pieces.
 */
using System.Numerics;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// The level completed panel: a board with three empty star slots the earned stars drop into, and a row of
/// restart, next level (the big green one) and home that comes in last.
/// </summary>
public static class LevelCompletedPanelBuilder
{
    public static readonly Vector2 BoardSize = new(660f, 480f);
    public const float StarSize = 112f;
    /// <summary>
    /// How far above its slot a star is placed at build time.
    /// </summary>
    public const float StarDrop = 150f;

    public static LevelCompletedMenu Build(Scene scene, SceneObject parent, PauseButton pauseButton)
    {
        var root = PanelParts.Root(scene, parent, "LevelCompletedMenu");
        var menu = new LevelCompletedMenu { pauseButton = pauseButton };
        var dark = PanelParts.DarkLayer(scene, root, startOpaque: true);
        var content = UiFactory.Element(scene, "LevelCompletedMenuStuff", root);
        content.Size = BoardSize;
        var board = PanelParts.Board(scene, content.Owner, "BlackPanel", "Level Complete!", BoardSize);
        // The board takes pointer hits itself, while the slots and stars on it are set not to.
        board.RaycastTarget = true;

        var stars = new Animator[3];
        for (int i = 0; i < stars.Length; i++) stars[i] = StarIn(scene, board.Owner, i);

        // The name comes from UiControllers, which also supplies the panel's animation, so the two
        // share one spelling.
        var buttons = UiFactory.Element(scene, UiControllers.LevelCompletedButtons, content.Owner);
        buttons.Size = new Vector2(BoardSize.X, PanelParts.MainButtonDiameter);
        buttons.AnchoredPosition = new Vector2(0f, 140f);
        var restart = PanelParts.Pulse(PanelParts.Button(scene, buttons.Owner, "Restart", RestartIcon.Shape, UiPalette.Orange, PanelParts.ButtonDiameter, new Vector2(-180f, 0f), menu.Restart));
        var next = PanelParts.Pulse(PanelParts.Button(scene, buttons.Owner, "Next", NextIcon.Shape, UiPalette.Green, PanelParts.MainButtonDiameter, Vector2.Zero, menu.NextLevel));
        var home = PanelParts.Pulse(PanelParts.Button(scene, buttons.Owner, "Menu", HomeIcon.Shape, UiPalette.Orange, PanelParts.ButtonDiameter, new Vector2(180f, 0f), menu.Menu));
        content.Owner.AddScript(UiControllers.Animate(UiControllers.LevelCompleted()));

        // The animator was put on this object, so it covers the board and buttons but not the dark
        // layer.
        menu.levelCompletedMenuGOStuff = content.Owner;
        menu.darkScreenGO = dark;
        menu.blackPanelGO = board.Owner;
        menu.buttonsGO = buttons.Owner;
        menu.homeButtonAnim = home;
        menu.restartButtonAnim = restart;
        menu.nextButtonAnim = next;
        menu.stars = stars;
        return root.AddScript(menu);
    }

    /// <summary>An empty slot, and the gold star that pops in above it and drops into it with its sparkle and chime.</summary>
    private static Animator StarIn(Scene scene, SceneObject board, int index)
    {
        // Places the slots 150 apart around the centre, the middle one 24 higher: (-150, -16), (0,
        // -40), (150, -16). At a size of 112 neighbours stay 38 apart.
        var place = new Vector2((index - 1) * 150f, index == 1 ? -40f : -16f);
        var slot = UiFactory.Image(scene, "Slot" + (index + 1), board, StarEmptyIcon.Shape, UiPalette.StarSlot);
        slot.Rect.Size = new Vector2(StarSize);
        slot.Rect.AnchoredPosition = place;
        slot.RaycastTarget = false;

        var star = UiFactory.Image(scene, "Star" + (index + 1), board, StarFullIcon.Shape, UiPalette.Gold);
        star.Rect.Size = new Vector2(StarSize);
        // Y grows downwards, so subtracting lifts the star: the middle one starts at y -190 over a
        // slot at -40.
        star.Rect.AnchoredPosition = place - new Vector2(0f, StarDrop);
        star.RaycastTarget = false;
        StarSparkle.Build(scene, star.Owner);
        star.Owner.AddScript(new AudioSource { Clip = GameSounds.Instance.StarChime });
        // The star gets its slot's object as loc; both are children of the board, so their
        // positions are in the same space.
        star.Owner.AddScript(new Star { loc = slot.Owner });
        return star.Owner.AddScript(UiControllers.Animate(UiControllers.Star()));
    }
}
