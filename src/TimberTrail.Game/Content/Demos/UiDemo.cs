/*
 * Lays out a static gallery on one canvas and binds every button to an action that prints its
 * binding. Build makes the canvas and hands it to three builders, for the HUD, the level panel and
 * the button row; the scroll view and page dots returned by the panel go to the pager.
 * RoundIconButton serves both the HUD and the row. Object names matter: UiDemoAnnouncer finds
 * several buttons by name on a later frame, and the row's own setup looks up children the same
 * way.
 */
using System.Numerics;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Demos;

/// <summary>
/// A gallery of the game's UI pieces: the HUD, a wooden level-select panel sliding in with two pages of level
/// buttons, and a row of round icon buttons. Every button prints what it is bound to.
/// </summary>
public sealed class UiDemo : ISceneBuilder
{
    public static readonly UiColor Wood = new(150, 95, 50);
    public static readonly UiColor Orange = new(236, 160, 70);
    public static readonly UiColor Green = new(110, 185, 70);
    public static readonly UiColor Blue = new(70, 155, 220);
    public static readonly UiColor Red = new(210, 60, 50);
    public static readonly UiColor Gold = new(250, 200, 40);
    public static readonly UiColor StarSlot = new(120, 78, 45);
    public static readonly UiColor LockMetal = new(235, 225, 205);
    public static readonly UiColor LockedTile = new(190, 135, 85);

    /// <summary>
    /// These give two pages of twelve. The page layout has six columns, two rows and a content
    /// width of two pages written in, so changing the first two constants means changing
    /// LevelButton and BuildPanel as well. The highest unlocked level is also the current one.
    /// </summary>
    public const int Levels = 24;
    public const int LevelsPerPage = 12;
    public const int UnlockedLevels = 8;

    private const float RoundButton = 84f;
    /// <summary>
    /// Both the width of the visible window and the distance between pages; six columns of 150 fill
    /// it exactly.
    /// </summary>
    private const float PageWidth = 900f;

    public string Name => "ui";

    public void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.Tag = Tags.MainCamera;
        cam.LocalPosition = new Vector3(0f, 3f, -14f);
        cam.AddScript<Camera>();

        var canvas = UiFactory.Canvas(scene).Owner;
        BuildHud(scene, canvas);
        var (scroll, dots) = BuildPanel(scene, canvas);
        var pager = scene.Create("Pager").AddScript<UiDemoPager>();
        pager.Scroll = scroll;
        pager.Dots = dots;
        BuildButtonRow(scene, canvas);
        scene.Create("Announcer").AddScript<UiDemoAnnouncer>();
    }

    private static void BuildHud(Scene scene, SceneObject canvas)
    {
        var coins = UiFactory.Image(scene, "CoinCounter", canvas, Sprite.RoundedRect(34f, 5f), Wood);
        coins.Rect.Anchor(Vector2.Zero);
        coins.Rect.Size = new Vector2(210, 72);
        coins.Rect.AnchoredPosition = new Vector2(24, 20);
        var coin = UiFactory.Image(scene, "CoinIcon", coins.Owner, Sprite.ForIcon(IconKind.Coin), Gold);
        coin.Rect.Anchor(new Vector2(0, 0.5f));
        coin.Rect.Size = new Vector2(58, 58);
        coin.Rect.AnchoredPosition = new Vector2(10, 0);
        var count = UiFactory.Label(scene, "CoinText", coins.Owner, "7/12", 40f, TextAlign.Left);
        count.Rect.Stretch();
        // After Stretch the size is counted relative to the parent, so negative values shrink it:
        // 210 by 72 becomes 126 by 62. The shift to the right keeps the text clear of the coin
        // icon.
        count.Rect.Size = new Vector2(-84, -10);
        count.Rect.AnchoredPosition = new Vector2(36, 0);

        var timer = UiFactory.Image(scene, "Timer", canvas, Sprite.RoundedRect(30f, 5f), Wood);
        timer.Rect.Anchor(new Vector2(0.5f, 0));
        timer.Rect.Size = new Vector2(150, 64);
        timer.Rect.AnchoredPosition = new Vector2(0, 24);
        UiFactory.Label(scene, "TimerText", timer.Owner, "0:42", 36f).Rect.Stretch(6f);

        var pause = RoundIconButton(scene, canvas, "Pause", IconKind.Pause, Orange, "PauseMenu.Pause");
        pause.Rect.Anchor(new Vector2(1, 0));
        // Anchored to the right edge, so a negative x moves the button inward.
        pause.Rect.AnchoredPosition = new Vector2(-24, 18);
    }

    private static (ScrollView scroll, Image[] dots) BuildPanel(Scene scene, SceneObject canvas)
    {
        var panel = UiFactory.Image(scene, "LevelPanel", canvas, Sprite.Panel, Wood);
        panel.Rect.Size = new Vector2(1000, 450);
        panel.Rect.AnchoredPosition = new Vector2(0, 6);
        // The slide animates the rect's Offset and leaves AnchoredPosition alone, so the position
        // set above remains the place where the panel comes to rest.
        panel.Owner.AddScript<UiDemoSlideIn>();

        var ribbon = UiFactory.Image(scene, "TitleRibbon", panel.Owner, Sprite.RoundedRect(24f, 6f), Red);
        ribbon.Rect.Anchor(new Vector2(0.5f, 0));
        ribbon.Rect.Size = new Vector2(440, 78);
        // Layout y runs down, so the negative value lifts the ribbon until it straddles the
        // panel's top edge.
        ribbon.Rect.AnchoredPosition = new Vector2(0, -34);
        UiFactory.Label(scene, "Title", ribbon.Owner, "Select Level", 46f).Rect.Stretch(8f);

        // A transparent window one page wide. Its height of 296 holds both rows: tiles 128 high,
        // centred at 72 and 218, reach down to 282.
        var view = UiFactory.Image(scene, "LevelScroll", panel.Owner, null, UiColor.Clear);
        view.Rect.Anchor(new Vector2(0.5f, 0));
        view.Rect.Size = new Vector2(PageWidth, 296);
        view.Rect.AnchoredPosition = new Vector2(0, 70);
        var scroll = view.Owner.AddScript<ScrollView>();
        var content = UiFactory.Element(scene, "Pages", view.Owner);
        // The anchors pin the content to the left edge and stretch it over the full height, hence
        // the zero height in Size. The width covers two pages side by side.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.Size = new Vector2(PageWidth * 2, 0);
        scroll.Content = content;
        for (int level = 1; level <= Levels; level++) LevelButton(scene, content.Owner, level);

        // Integer division, so Levels must be a multiple of LevelsPerPage for every page to have a
        // dot.
        var dots = new Image[Levels / LevelsPerPage];
        for (int i = 0; i < dots.Length; i++)
        {
            var dot = UiFactory.Image(scene, "PageDot" + (i + 1), panel.Owner, Sprite.Circle, Text.Cream);
            dot.Rect.Anchor(new Vector2(0.5f, 0));
            dot.Rect.Size = new Vector2(24, 24);
            // Centres the dots as a group: two of them land at -18 and 18.
            dot.Rect.AnchoredPosition = new Vector2((i - (dots.Length - 1) * 0.5f) * 36f, 376);
            dot.RaycastTarget = false;
            dots[i] = dot;
        }
        var hint = UiFactory.Label(scene, "Hint", panel.Owner, "Drag the board to see more levels", 22f);
        hint.Rect.Anchor(new Vector2(0.5f, 1));
        hint.Rect.Size = new Vector2(600, 34);
        hint.Rect.AnchoredPosition = new Vector2(0, -16);
        hint.OutlineWidth = 2f;
        return (scroll, dots);
    }

    private static void LevelButton(Scene scene, SceneObject pages, int level)
    {
        // Turns the one-based level into a page and a cell on it: level 15 has index 14, so page
        // 1, cell 2.
        int index = level - 1, page = index / LevelsPerPage, cell = index % LevelsPerPage;
        bool unlocked = level <= UnlockedLevels, current = level == UnlockedLevels;
        // The current level is also unlocked, so it has to be tested first to get its own colour.
        var colour = current ? Green : unlocked ? Orange : LockedTile;
        var tile = UiFactory.Image(scene, "Level" + level, pages, Sprite.RoundedRect(22f, 5f), colour);
        tile.Rect.Anchor(new Vector2(0, 0));
        tile.Rect.Pivot = new Vector2(0.5f);
        tile.Rect.Size = new Vector2(118, 128);
        // Positions are tile centres, which is why the pivot is set to the middle after Anchor.
        // Columns are 150 apart and rows 146: level 8 is cell 7, column 1 of row 1, at (225, 218),
        // and level 15 sits a page further on at (1275, 72).
        tile.Rect.AnchoredPosition = new Vector2(page * PageWidth + 75f + cell % 6 * 150f, 72f + cell / 6 * 146f);
        var button = tile.Owner.AddScript<Button>();
        string binding = $"LevelSelect.LoadLevel({level})";
        button.Bind(() => UiDemoAnnouncer.Pressed(binding), binding);
        button.Interactable = unlocked;

        // A locked tile gets only its padlock and leaves here, without number, stars or finger.
        if (!unlocked)
        {
            var padlock = UiFactory.Image(scene, "Lock", tile.Owner, Sprite.ForIcon(IconKind.Lock), LockMetal);
            padlock.Rect.Size = new Vector2(74, 74);
            return;
        }
        var number = UiFactory.Label(scene, "Number", tile.Owner, level.ToString(), 48f);
        number.Rect.Stretch();
        // Replaces the stretch with a band along the top edge, as wide as the tile less 16. It
        // starts at 10 and is 74 high, ending at 84, which leaves the lower part to the stars.
        number.Rect.AnchorMin = new Vector2(0, 0);
        number.Rect.AnchorMax = new Vector2(1, 0);
        number.Rect.Pivot = new Vector2(0.5f, 0);
        number.Rect.Size = new Vector2(-16, 74);
        number.Rect.AnchoredPosition = new Vector2(0, 10);
        // Made-up but repeatable ratings: levels 1, 2 and 3 get 2, 3 and 1 stars, and the pattern
        // repeats up to level 7. The remainder is 0 to 2, so the result stays within the three
        // stars drawn. The current level shows only empty ones.
        int stars = current ? 0 : 1 + (level * 7 + 3) % 3;
        for (int s = 0; s < 3; s++)
        {
            var star = UiFactory.Image(scene, "Star" + (s + 1), tile.Owner, Sprite.ForIcon(s < stars ? IconKind.StarFull : IconKind.StarEmpty), s < stars ? Gold : StarSlot);
            star.Rect.Anchor(new Vector2(0.5f, 1));
            star.Rect.Size = new Vector2(34, 34);
            // The stars hang from the bottom edge, where a more negative y is higher, so the
            // middle one sits 4 units above its neighbours.
            star.Rect.AnchoredPosition = new Vector2((s - 1) * 33f, s == 1 ? -14f : -10f);
            star.RaycastTarget = false;
        }
        if (current)
        {
            var finger = UiFactory.Image(scene, "FingerHint", tile.Owner, Sprite.ForIcon(IconKind.Finger), UiColor.White);
            finger.Rect.Anchor(new Vector2(0.75f, 1));
            finger.Rect.Pivot = new Vector2(0.5f, 0);
            finger.Rect.Size = new Vector2(64, 64);
            finger.Rect.AnchoredPosition = new Vector2(0, -58);
            // The finger lies over the very button it points at, so it must not take the pointer
            // itself.
            finger.RaycastTarget = false;
            finger.Owner.AddScript<UiDemoBob>();
        }
    }

    private static void BuildButtonRow(Scene scene, SceneObject canvas)
    {
        var row = UiFactory.Element(scene, "ButtonRow", canvas);
        row.Anchor(new Vector2(0.5f, 1));
        // Seven buttons of 84 and six gaps of 24 make 732. The 7 and 6 are written out and must
        // follow the length of the array below.
        row.Size = new Vector2(7 * RoundButton + 6 * 24f, RoundButton);
        row.AnchoredPosition = new Vector2(0, -14);
        (string name, IconKind icon, UiColor colour, string binding)[] buttons =
        {
            ("Home", IconKind.Home, Orange, "PauseMenu.LoadMenu"),
            ("Restart", IconKind.Restart, Orange, "PauseMenu.Restart"),
            ("RestartFromMiddle", IconKind.RestartFromMiddle, Orange, "PauseMenu.RestartFromCheckpoint"),
            ("Resume", IconKind.Resume, Green, "PauseMenu.Resume"),
            ("Next", IconKind.Next, Green, "LevelComplete.NextLevel"),
            ("Music", IconKind.MusicOn, Blue, "AudioSwitch.ToggleMusic"),
            ("Sound", IconKind.SoundOff, Blue, "AudioSwitch.ToggleSound"),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, icon, colour, binding) = buttons[i];
            var image = RoundIconButton(scene, row.Owner, name, icon, colour, binding);
            image.Rect.Anchor(new Vector2(0, 0.5f));
            image.Rect.Pivot = new Vector2(0.5f);
            // Gives the centre of each button: 42, 150 and so on up to 690, so the last one ends
            // exactly at the row's right edge.
            image.Rect.AnchoredPosition = new Vector2(RoundButton * 0.5f + i * (RoundButton + 24f), 0);
        }
        // The next level is not reached yet in this gallery: the not-pressable look.
        row.Owner.FindChild("Next")!.GetComponent<Button>()!.Interactable = false;
        // Runs after the loop because it needs the finished buttons. Music starts with its on icon
        // and Sound with its off icon, so the first press turns them opposite ways.
        SwapIconOnPress(row.Owner.FindChild("Music")!, IconKind.MusicOn, IconKind.MusicOff);
        SwapIconOnPress(row.Owner.FindChild("Sound")!, IconKind.SoundOn, IconKind.SoundOff);
    }

    /// <summary>
    /// Sets size, icon and binding but no anchor, so the caller must place the result. The icon is
    /// inset by a fifth of the button on each side, 16.8 of 84, and its name "Icon" is what
    /// SwapIconOnPress searches for.
    /// </summary>
    private static Image RoundIconButton(Scene scene, SceneObject parent, string name, IconKind icon, UiColor colour, string binding)
    {
        var image = UiFactory.Image(scene, name, parent, Sprite.Circle, colour);
        image.Rect.Size = new Vector2(RoundButton, RoundButton);
        var glyph = UiFactory.Image(scene, "Icon", image.Owner, Sprite.ForIcon(icon), Text.Cream);
        glyph.Rect.Stretch(RoundButton * 0.2f);
        glyph.RaycastTarget = false;
        image.Owner.AddScript<Button>().Bind(() => UiDemoAnnouncer.Pressed(binding), binding);
        return image;
    }

    private static void SwapIconOnPress(SceneObject button, IconKind on, IconKind off)
    {
        var glyph = button.FindChild("Icon")!.GetComponent<Image>()!;
        var b = button.GetComponent<Button>()!;
        // Taken before Bind puts the new action in place, so that the new one can call it and the
        // press is still printed.
        var print = b.Operation!;
        b.Bind(() =>
        {
            // The sprite shown is the only record of the state: if it is the on icon it becomes
            // off, otherwise on. This relies on ForIcon returning sprites that compare equal for
            // the same icon.
            glyph.Sprite = Sprite.ForIcon(glyph.Sprite == Sprite.ForIcon(on) ? off : on);
            print();
        }, b.Binding);
    }
}
