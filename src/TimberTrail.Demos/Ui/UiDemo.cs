/*
 * Builds a scene of sample UI under one canvas, where a press only writes a log line and, for two
 * buttons, swaps an icon. Build makes the HUD, the level panel and the bottom row in turn, and
 * hands the panel's scroll view and page dots to a pager script. Round buttons and level tiles get
 * the same kind of operation, a call to UiDemoAnnouncer.Pressed with their binding text, so the
 * calls named in those texts are printed and not run. Positions are plain numbers measured from an
 * anchor, with y growing downward.
 */
using System.Numerics;
using TimberTrail.Game.Content.Hud;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Demos.Ui;

/// <summary>
/// A gallery of the game's UI pieces: the HUD, a wooden level-select panel sliding in with two pages of level
/// buttons, and a row of round icon buttons. Every button prints what it is bound to.
/// </summary>
public sealed class UiDemo : ISceneBuilder
{
    /// <summary>
    /// Tied to the layout: the scroll content is exactly two pages wide and the dot count is Levels
    /// / LevelsPerPage in whole numbers, so 24 and 12 give two full pages with two dots. A 25th
    /// level would land on a third page, past the content's end and without a dot.
    /// </summary>
    public const int Levels = 24;
    public const int LevelsPerPage = 12;
    public const int UnlockedLevels = 8;

    private const float RoundButton = 84f;
    /// <summary>
    /// Both the width of the visible window and the distance between pages; it also equals six tile
    /// columns of 150, so the three change together.
    /// </summary>
    private const float PageWidth = 900f;

    public string Name => "ui";

    public void Build(Scene scene)
    {
        CameraKit.Create(scene, "Main Camera", new Vector3(0f, 3f, -14f));

        var canvas = UiFactory.Canvas(scene).Owner;
        BuildHud(scene, canvas);
        var (scroll, dots) = BuildPanel(scene, canvas);
        var pager = scene.Create("Pager").AddScript<UiDemoPager>();
        pager.Scroll = scroll;
        pager.Dots = dots;
        BuildButtonRow(scene, canvas);
        // On its fortieth frame this script finds Pause, Home, Resume, Next and Level3 by name and
        // uses the results unchecked, so those names must exist in the scene by then.
        scene.Create("Announcer").AddScript<UiDemoAnnouncer>();
    }

    private static void BuildHud(Scene scene, SceneObject canvas)
    {
        CoinCounter.Plate(scene, canvas, "7/12");

        var timer = WoodenPanel.Plate(scene, "Timer", canvas, 30f);
        timer.Rect.Anchor(new Vector2(0.5f, 0));
        timer.Rect.Size = new Vector2(150, 64);
        timer.Rect.AnchoredPosition = new Vector2(0, 24);
        UiLabel.Build(scene, "TimerText", timer.Owner, "0:42", 36f).Rect.Stretch(6f);

        var pause = IconButton(scene, canvas, "Pause", PauseIcon.Shape, UiPalette.Orange, "PauseMenu.Pause");
        pause.Rect.Anchor(new Vector2(1, 0));
        pause.Rect.AnchoredPosition = new Vector2(-24, 18);
    }

    private static (ScrollView scroll, Image[] dots) BuildPanel(Scene scene, SceneObject canvas)
    {
        var panel = WoodenPanel.Board(scene, "LevelPanel", canvas);
        panel.Rect.Size = new Vector2(1000, 450);
        panel.Rect.AnchoredPosition = new Vector2(0, 6);
        // The slide animates the rect's Offset from -760 to 0 and leaves AnchoredPosition alone,
        // so the position set above is where the panel comes to rest.
        panel.Owner.AddScript<UiDemoSlideIn>();

        var ribbon = UiFactory.Image(scene, "TitleRibbon", panel.Owner, RoundedPlate.Of(24f, 6f), UiPalette.Red);
        ribbon.Rect.Anchor(new Vector2(0.5f, 0));
        ribbon.Rect.Size = new Vector2(440, 78);
        ribbon.Rect.AnchoredPosition = new Vector2(0, -34);
        UiLabel.Build(scene, "Title", ribbon.Owner, "Select Level", 46f).Rect.Stretch(8f);

        var scroll = HorizontalScrollView.Build(scene, "LevelScroll", panel.Owner, new Vector2(PageWidth, 296), PageWidth * 2, "Pages");
        scroll.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0)).AnchoredPosition = new Vector2(0, 70);
        var content = scroll.Content!;
        for (int level = 1; level <= Levels; level++) LevelButton(scene, content.Owner, level);

        var dots = new Image[Levels / LevelsPerPage];
        for (int i = 0; i < dots.Length; i++)
        {
            var dot = UiFactory.Image(scene, "PageDot" + (i + 1), panel.Owner, RoundBadge.Shape, UiPalette.Cream);
            dot.Rect.Anchor(new Vector2(0.5f, 0));
            dot.Rect.Size = new Vector2(24, 24);
            // Centres the dots as a group about the panel's middle: with two dots, x is -18 and
            // +18.
            dot.Rect.AnchoredPosition = new Vector2((i - (dots.Length - 1) * 0.5f) * 36f, 376);
            dot.RaycastTarget = false;
            dots[i] = dot;
        }
        var hint = UiLabel.Build(scene, "Hint", panel.Owner, "Drag the board to see more levels", 22f);
        hint.Rect.Anchor(new Vector2(0.5f, 1));
        hint.Rect.Size = new Vector2(600, 34);
        hint.Rect.AnchoredPosition = new Vector2(0, -16);
        hint.OutlineWidth = 2f;
        return (scroll, dots);
    }

    private static void LevelButton(Scene scene, SceneObject pages, int level)
    {
        // Levels count from 1 but places from 0: level 20 has index 19, so page 1, cell 7.
        int index = level - 1, page = index / LevelsPerPage, cell = index % LevelsPerPage;
        bool unlocked = level <= UnlockedLevels, current = level == UnlockedLevels;
        // Made-up scores from 1 to 3 for finished levels: level 1 gives 1 + 10 % 3 = 2, level 3
        // gives 1 + 24 % 3 = 1. The current level and locked ones have none.
        int stars = current || !unlocked ? 0 : 1 + (level * 7 + 3) % 3;
        var button = LevelTile.Build(scene, pages, level, unlocked, current, stars);
        var tile = button.Owner;
        // Six columns by two rows per page. Cell 7 of page 1 is column 1, row 1: x = 900 + 75 +
        // 150 = 1125, y = 72 + 146 = 218.
        tile.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(page * PageWidth + 75f + cell % 6 * 150f, 72f + cell / 6 * 146f);
        string binding = $"LevelSelect.LoadLevel({level})";
        button.Bind(() => UiDemoAnnouncer.Pressed(binding), binding);

        if (current)
        {
            var finger = UiFactory.Image(scene, "FingerHint", tile, FingerIcon.Shape, Color32.White);
            finger.Rect.Anchor(new Vector2(0.75f, 1));
            finger.Rect.Pivot = new Vector2(0.5f, 0);
            finger.Rect.Size = new Vector2(64, 64);
            finger.Rect.AnchoredPosition = new Vector2(0, -58);
            // The finger overlaps its tile, so it must not catch the pointer in the tile's place.
            finger.RaycastTarget = false;
            finger.Owner.AddScript<UiDemoBob>();
        }
    }

    private static void BuildButtonRow(Scene scene, SceneObject canvas)
    {
        var row = UiFactory.Element(scene, "ButtonRow", canvas);
        row.Anchor(new Vector2(0.5f, 1));
        // Seven buttons and the six gaps between them, 588 + 144 = 732; the 7 and 6 must follow
        // the length of the array below.
        row.Size = new Vector2(7 * RoundButton + 6 * 24f, RoundButton);
        row.AnchoredPosition = new Vector2(0, -14);
        (string name, Sprite icon, Color32 colour, string binding)[] buttons =
        {
            ("Home", HomeIcon.Shape, UiPalette.Orange, "PauseMenu.LoadMenu"),
            ("Restart", RestartIcon.Shape, UiPalette.Orange, "PauseMenu.Restart"),
            ("RestartFromMiddle", RestartFromMiddleIcon.Shape, UiPalette.Orange, "PauseMenu.RestartFromCheckpoint"),
            ("Resume", ResumeIcon.Shape, UiPalette.Green, "PauseMenu.Resume"),
            ("Next", NextIcon.Shape, UiPalette.Green, "LevelComplete.NextLevel"),
            ("Music", MusicOnIcon.Shape, UiPalette.Blue, "AudioSwitch.ToggleMusic"),
            ("Sound", SoundOffIcon.Shape, UiPalette.Blue, "AudioSwitch.ToggleSound"),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, icon, colour, binding) = buttons[i];
            var image = IconButton(scene, row.Owner, name, icon, colour, binding);
            image.Rect.Anchor(new Vector2(0, 0.5f));
            image.Rect.Pivot = new Vector2(0.5f);
            // With the pivot in the middle, x is a button's centre: 42, 150, and so on to 690,
            // whose right edge meets the row's end at 732.
            image.Rect.AnchoredPosition = new Vector2(RoundButton * 0.5f + i * (RoundButton + 24f), 0);
        }
        // The next level is not reached yet in this gallery: the not-pressable look.
        row.Owner.FindChild("Next")!.GetComponent<Button>()!.Interactable = false;
        // Must come after the loop, which creates these buttons and binds the operation that gets
        // wrapped here.
        SwapIconOnPress(row.Owner.FindChild("Music")!, MusicOnIcon.Shape, MusicOffIcon.Shape);
        SwapIconOnPress(row.Owner.FindChild("Sound")!, SoundOnIcon.Shape, SoundOffIcon.Shape);
    }

    /// <summary>
    /// Leaves placing to the caller through the returned image, which shares its owner with the
    /// Button.
    /// </summary>
    private static Image IconButton(Scene scene, SceneObject parent, string name, Sprite icon, Color32 colour, string binding)
    {
        var image = RoundIconButton.Build(scene, parent, name, icon, colour, RoundButton, tip: name);
        image.Owner.AddScript<Button>().Bind(() => UiDemoAnnouncer.Pressed(binding), binding);
        return image;
    }

    private static void SwapIconOnPress(SceneObject button, Sprite on, Sprite off)
    {
        var glyph = RoundIconButton.Glyph(button);
        var b = button.GetComponent<Button>()!;
        // Read before Bind replaces it: fetched inside the new operation, it would be that
        // operation itself and call itself without end.
        var print = b.Operation!;
        b.Bind(() =>
        {
            // A glyph showing anything but the on sprite turns to on, so Sound, built with its off
            // icon, switches on at the first press.
            glyph.Sprite = glyph.Sprite == on ? off : on;
            print();
        }, b.Binding);
    }
}
