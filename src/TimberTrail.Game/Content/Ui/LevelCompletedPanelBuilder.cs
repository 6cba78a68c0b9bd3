using System.Numerics;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// The level completed panel, in two boards with the finished runner standing between them: the title board at the
/// top (the level's name, three empty star slots the earned stars drop into, the "New best!" ribbon) and the report
/// board along the bottom (coins, time, best before) with the row of restart, next level (the big green one) and home
/// that comes in last. The camera's finish view puts the runner just above the middle of the screen, so neither board
/// covers it. The boards step aside together while the rate card shows.
/// </summary>
public static class LevelCompletedPanelBuilder
{
    public static readonly Vector2 HeaderSize = new(760f, 270f);
    public const float HeaderY = -215f;
    public static readonly Vector2 ReportSize = new(1140f, 186f);
    public const float ReportY = 258f;
    public const float StarSize = 96f;
    public const float StarDrop = 130f;
    public const int CoinIcons = 16;
    public const int ConfettiPieces = 48;

    /// <summary>The report's left edge, where its rows start, from the board's centre.</summary>
    private const float RowsLeft = -540f;
    private const float ButtonsX = 340f;

    private static readonly Color32[] ConfettiColours = [UiPalette.Gold, UiPalette.Red, UiPalette.Blue, UiPalette.Green, UiPalette.Cream, UiPalette.Orange];

    public static LevelCompletedMenu Build(Scene scene, SceneObject parent, PauseButton pauseButton, RateCard rateCard)
    {
        var root = PanelParts.Root(scene, parent, "LevelCompletedMenu");
        var menu = new LevelCompletedMenu { pauseButton = pauseButton };
        var dark = PanelParts.DarkLayer(scene, root, startOpaque: true);
        var aside = UiFactory.Element(scene, "Aside", root).Stretch();
        aside.Owner.AddScript(new StepAside { rateCard = rateCard });
        var content = UiFactory.Element(scene, "LevelCompletedMenuStuff", aside.Owner).Stretch();

        var header = PanelParts.Board(scene, content.Owner, "BlackPanel", "Level Complete!", HeaderSize, HeaderY);
        header.RaycastTarget = true;
        var heading = Line(header.Owner, "LevelName", "", 32f, new Vector2(0f, -15f), new Vector2(HeaderSize.X - 60f, 42f), TextAlign.Center);
        var confetti = Confetti(scene, header.Owner);
        var stars = new Animator[3];
        for (int i = 0; i < stars.Length; i++) stars[i] = StarIn(scene, header.Owner, i, i == stars.Length - 1 ? confetti : null);
        var ribbon = Ribbon(scene, header.Owner);
        // Low on the title board's left, beside the stars and clear of the title plate along its top.
        WatchButton.Build(scene, header.Owner, new Vector2(-HeaderSize.X * 0.5f + 80f, HeaderSize.Y * 0.5f - 70f));

        var board = WoodenPanel.Board(scene, "Report", content.Owner);
        board.Rect.Size = ReportSize;
        board.Rect.AnchoredPosition = new Vector2(0f, ReportY);
        board.RaycastTarget = true;
        var report = board.Owner.AddScript(Report(scene, board.Owner));
        report.heading = heading;
        report.ribbon = ribbon;

        var buttons = UiFactory.Element(scene, UiControllers.LevelCompletedButtons, content.Owner);
        buttons.Size = new Vector2(460f, PanelParts.MainButtonDiameter);
        buttons.AnchoredPosition = new Vector2(ButtonsX, ReportY);
        var restart = PanelParts.Pulse(PanelParts.Button(scene, buttons.Owner, "Restart", RestartIcon.Shape, UiPalette.Orange, PanelParts.ButtonDiameter, new Vector2(-150f, 0f), menu.Restart, PanelParts.RestartTip));
        var next = PanelParts.Pulse(PanelParts.Button(scene, buttons.Owner, "Next", NextIcon.Shape, UiPalette.Green, PanelParts.MainButtonDiameter, Vector2.Zero, menu.NextLevel, PanelParts.NextTip));
        var home = PanelParts.Pulse(PanelParts.Button(scene, buttons.Owner, "Menu", HomeIcon.Shape, UiPalette.Orange, PanelParts.ButtonDiameter, new Vector2(150f, 0f), menu.Menu, PanelParts.MenuTip));
        content.Owner.AddScript(UiControllers.Animate(UiControllers.LevelCompleted()));

        menu.levelCompletedMenuGOStuff = content.Owner;
        menu.darkScreenGO = dark;
        menu.blackPanelGO = header.Owner;
        menu.buttonsGO = buttons.Owner;
        menu.homeButtonAnim = home;
        menu.restartButtonAnim = restart;
        menu.nextButtonAnim = next;
        menu.stars = stars;
        menu.report = report;
        return root.AddScript(menu);
    }

    /// <summary>An empty slot, and the gold star that pops in above it and drops into it with its sparkle and chime.</summary>
    private static Animator StarIn(Scene scene, SceneObject board, int index, ConfettiBurst? confetti)
    {
        var place = new Vector2((index - 1) * 130f, index == 1 ? 56f : 70f);
        var slot = UiFactory.Image(scene, "Slot" + (index + 1), board, StarEmptyIcon.Shape, UiPalette.StarSlot);
        slot.Rect.Size = new Vector2(StarSize);
        slot.Rect.AnchoredPosition = place;
        slot.RaycastTarget = false;

        var star = UiFactory.Image(scene, "Star" + (index + 1), board, StarFullIcon.Shape, UiPalette.Gold);
        star.Rect.Size = new Vector2(StarSize);
        star.Rect.AnchoredPosition = place - new Vector2(0f, StarDrop);
        star.RaycastTarget = false;
        StarSparkle.Build(scene, star.Owner);
        star.Owner.AddScript(new AudioSource { Clip = GameSounds.Instance.StarChime });
        star.Owner.AddScript(new Star { loc = slot.Owner });
        // The landing's events find their operations on the scripts already on the star.
        if (confetti != null) star.Owner.AddScript(new StarCelebration { confetti = confetti });
        return star.Owner.AddScript(UiControllers.Animate(UiControllers.Star(celebrates: confetti != null)));
    }

    /// <summary>The paper bits, waiting switched off behind the stars, with the cheer they are thrown with.</summary>
    internal static ConfettiBurst Confetti(Scene scene, SceneObject board)
    {
        var burst = UiFactory.Element(scene, "Confetti", board);
        burst.Size = Vector2.Zero;
        burst.AnchoredPosition = new Vector2(0f, 60f);
        var pieces = new RectTransform[ConfettiPieces];
        for (int i = 0; i < pieces.Length; i++)
        {
            var bit = UiFactory.Image(scene, "Bit" + (i + 1), burst.Owner, null, ConfettiColours[i % ConfettiColours.Length]);
            bit.Rect.Size = i % 3 == 0 ? new Vector2(10f, 18f) : new Vector2(14f, 9f);
            bit.RaycastTarget = false;
            pieces[i] = bit.Rect;
        }
        burst.Owner.AddScript(new AudioSource { Clip = GameSounds.Instance.Cheer });
        var script = burst.Owner.AddScript(new ConfettiBurst(pieces));
        burst.Owner.SetActive(false);
        return script;
    }

    /// <summary>The red "New best!" ribbon stuck on slantwise at the end of the stars, waiting switched off.</summary>
    private static RectTransform Ribbon(Scene scene, SceneObject board)
    {
        var ribbon = UiFactory.Image(scene, "NewBest", board, RoundedPlate.Of(18f, 4f), UiPalette.Red);
        ribbon.Rect.Size = new Vector2(196f, 58f);
        ribbon.Rect.AnchoredPosition = new Vector2(292f, 58f);
        ribbon.Rect.Rotation = -10f;
        ribbon.RaycastTarget = false;
        UiLabel.Build(scene, "Words", ribbon.Owner, "New best!", 32f).Rect.Stretch(6f);
        ribbon.Owner.SetActive(false);
        return ribbon.Rect;
    }

    /// <summary>
    /// The report's three rows, their values in one column: the coin count with its icons, the time with the logs and
    /// the par beside it, and the best before (or "First clear!" across the row on a level's first completion).
    /// </summary>
    private static RunReport Report(Scene scene, SceneObject board)
    {
        const float rowGap = 52f, labelWidth = 210f, values = RowsLeft + labelWidth;
        var coinCount = Line(board, "CoinCount", "", 38f, new Vector2(RowsLeft + 70f, -rowGap), new Vector2(140f, 48f), TextAlign.Left);
        var coins = new Image[CoinIcons];
        for (int i = 0; i < coins.Length; i++)
        {
            var coin = UiFactory.Image(scene, "Coin" + (i + 1), board, CoinIcon.Shape, UiPalette.StarSlot);
            coin.Rect.Size = new Vector2(26f);
            coin.Rect.AnchoredPosition = new Vector2(values + 13f + i * 27f, -rowGap);
            coin.RaycastTarget = false;
            coins[i] = coin;
        }

        Line(board, "TimeLabel", "Time", 32f, new Vector2(RowsLeft + labelWidth * 0.5f, 0f), new Vector2(labelWidth, 44f), TextAlign.Left);
        var time = Line(board, "Time", "", 38f, new Vector2(values + 100f, 0f), new Vector2(200f, 46f), TextAlign.Left);
        var logs = Line(board, "Logs", "", 30f, new Vector2(values + 290f, 0f), new Vector2(320f, 44f), TextAlign.Left);

        var bestRow = UiFactory.Element(scene, "BestBefore", board);
        bestRow.Size = new Vector2(labelWidth + 150f, 44f);
        bestRow.AnchoredPosition = new Vector2(RowsLeft + bestRow.Size.X * 0.5f, rowGap);
        Line(bestRow.Owner, "BestLabel", "Best before", 32f, new Vector2((labelWidth - bestRow.Size.X) * 0.5f, 0f), new Vector2(labelWidth, 44f), TextAlign.Left);
        float column = labelWidth - bestRow.Size.X * 0.5f;
        var bestStars = new Image[3];
        for (int i = 0; i < bestStars.Length; i++)
        {
            var star = UiFactory.Image(scene, "Best" + (i + 1), bestRow.Owner, StarEmptyIcon.Shape, UiPalette.StarSlot);
            star.Rect.Size = new Vector2(42f);
            star.Rect.AnchoredPosition = new Vector2(column + 21f + i * 46f, 0f);
            star.RaycastTarget = false;
            bestStars[i] = star;
        }
        var firstClear = Line(board, "FirstClear", "First clear!", 34f, new Vector2(RowsLeft + 150f, rowGap), new Vector2(300f, 44f), TextAlign.Left);

        return new RunReport
        {
            coins = coins,
            coinCount = coinCount,
            time = time,
            logs = logs,
            parColour = UiPalette.Gold,
            bestStars = bestStars,
            bestRow = bestRow.Owner,
            firstClear = firstClear.Owner,
            litStar = StarFullIcon.Shape,
            unlitStar = StarEmptyIcon.Shape,
            litColour = UiPalette.Gold,
            unlitColour = UiPalette.StarSlot,
        };
    }

    private static Text Line(SceneObject parent, string name, string value, float size, Vector2 at, Vector2 box, TextAlign align)
    {
        var text = UiLabel.Build(parent.Scene!, name, parent, value, size, align);
        text.OutlineWidth = size * 0.08f;
        text.RaycastTarget = false;
        text.Rect.Size = box;
        text.Rect.AnchoredPosition = at;
        return text;
    }
}
