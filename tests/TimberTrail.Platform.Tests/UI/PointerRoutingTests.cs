/*
 * Checks how one pointer is shared between UI buttons and the game behind them. Create builds the
 * scene; a test then scripts pointer events by frame number, ticks past the last of them, and
 * compares two records: _calls, the runs of the button's action, and _gameSaw, the edges and holds
 * that got past the UI. An entry such as "R4" is an edge letter with the frame it was seen in.
 * xUnit makes a new instance for each test case, so both records start empty.
 */
using System.Numerics;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// The centre of the default 1280×720 screen. The 200×100 button around it covers x 540..740
    /// and y 310..410, so the second point is well to its left and below it.
    /// </summary>
    private static readonly Vector2 OnButton = new(640, 360);
    private static readonly Vector2 OnEmptyScreen = new(100, 600);

    private int _calls;
    private readonly List<string> _gameSaw = new();

    /// <summary>A 200×100 button in the middle of the screen and a game script that writes down the pointer edges it sees.</summary>
    private UiTestScene Create(bool pressable = true, Action<Scene, SceneObject>? more = null) => new((scene, canvas) =>
    {
        var image = UiFactory.Image(scene, "Button", canvas, null, new Color32(200, 120, 60));
        image.Rect.Size = new Vector2(200, 100);
        var button = image.Owner.AddScript<Button>();
        button.Interactable = pressable;
        button.Bind(() => _calls++, "Count");
        // Runs after the button exists, so the callback can find it by name, and an image it adds
        // to the same canvas is drawn over the button.
        more?.Invoke(scene, canvas);
        // The recorder counts its own frames from 0, in step with the script's numbering, so a
        // release scripted for frame 4 is written as "R4".
        scene.Create("Game").AddScript(new PointerRecorder(_gameSaw));
    });

    [Fact]
    public void APressOnAButtonCallsItOnceAndTheGameSeesOnlyTheRelease()
    {
        var ui = Create();
        ui.Script.Press(1, OnButton).Release(4);
        ui.Tick(6);
        Assert.Equal(1, _calls);
        // The press is held through frames 1 to 3, yet no P1 or D1..D3 shows up: a press that
        // starts on the UI stays hidden from the game until its release.
        Assert.Equal(new[] { "R4" }, _gameSaw);
    }

    [Fact]
    public void ANotPressableButtonIgnoresPressesAndLetsNothingThrough()
    {
        var ui = Create(pressable: false);
        ui.Script.Click(1, OnButton);
        ui.Tick(4);
        Assert.Equal(0, _calls);
        // A button that is not Interactable still takes the press. The game gets no P1 or D1, only
        // the release one frame after the click.
        Assert.Equal(new[] { "R2" }, _gameSaw);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void APressThatReachesTheOperationIsAnnouncedOnce(bool pressable, int announced)
    {
        int heard = 0;
        var ui = Create(pressable);
        ui.Scene.FindByName("Button")!.GetComponent<Button>()!.Pressed += _ => heard++;
        ui.Script.Click(1, OnButton);
        ui.Tick(4);
        Assert.Equal(announced, heard);
        Assert.Equal(announced, _calls);
    }

    /// <summary>The mouse resting on the button, on its icon, beside it, or on a plate drawn over it.</summary>
    [Theory]
    [InlineData(640f, 360f, false, true)]
    [InlineData(700f, 380f, false, true)]
    [InlineData(100f, 600f, false, false)]
    [InlineData(640f, 360f, true, false)]
    public void TheButtonTheMouseRestsOnIsHoveredUntilTheMouseLeaves(float x, float y, bool covered, bool hovered)
    {
        var ui = Create(more: (scene, canvas) =>
        {
            // The icon is a child of the button and covers x 565..715, y 335..385. Both (640, 360)
            // and (700, 380) land on it, so hovering a child has to count for the button above it
            // in the tree.
            var icon = UiFactory.Image(scene, "Icon", scene.FindByName("Button")!, null, Color32.White);
            icon.Rect.Size = new Vector2(150, 50);
            if (!covered) return;
            // Covers x 490..790, y 210..510, so the whole button. It has no Button script, and
            // being drawn on top is enough to take the hover away.
            UiFactory.Image(scene, "Cover", canvas, null, Color32.Black).Rect.Size = new Vector2(300, 300);
        });
        var button = ui.Scene.FindByName("Button")!.GetComponent<Button>()!;
        ui.Script.MoveTo(1, new Vector2(x, y)).MoveTo(3, OnEmptyScreen);
        // Plays frames 0 and 1, ending just after the first move; the next two ticks play frames 2
        // and 3, the last of which moves the mouse away.
        ui.Tick(2);
        Assert.Equal(hovered, button.Hovered);
        ui.Tick(2);
        Assert.False(button.Hovered);
    }

    [Fact]
    public void APressOnEmptyScreenReachesTheGameWithItsHold()
    {
        var ui = Create();
        ui.Script.Press(1, OnEmptyScreen).Release(3);
        ui.Tick(5);
        Assert.Equal(0, _calls);
        // Down holds in the press frame but no longer in the release frame, hence D1 and D2
        // without a D3.
        Assert.Equal(new[] { "P1", "D1", "D2", "R3" }, _gameSaw);
    }

    [Fact]
    public void AQuickClickBetweenTwoFramesPressesTheButton()
    {
        var ui = Create();
        ui.Script.Click(2, OnButton).Click(10, OnButton);
        ui.Tick(12);
        Assert.Equal(2, _calls);
        Assert.Equal(new[] { "R3", "R11" }, _gameSaw);
    }

    [Fact]
    public void TheTopmostTargetTakesThePressAndHiddenOrInactiveOnesDoNot()
    {
        int coverPresses = 0;
        var ui = Create(more: (scene, canvas) =>
        {
            // A second canvas on top: an invisible blocker over the left half of the button, and an inactive one over the right half.
            var top = UiFactory.Canvas(scene, "Top", sortOrder: 5).Owner;
            // A clear colour does not let presses through. Only a zero Alpha on the rect or the
            // graphic does that, as the faded cover test shows.
            var blocker = UiFactory.Image(scene, "Blocker", top, null, Color32.Clear);
            blocker.Rect.Size = new Vector2(100, 100);
            blocker.Rect.AnchoredPosition = new Vector2(-50, 0);
            blocker.Owner.AddScript<Button>().Bind(() => coverPresses++, "Cover");
            var gone = UiFactory.Image(scene, "Gone", top, null, Color32.White);
            gone.Rect.Size = new Vector2(100, 100);
            gone.Rect.AnchoredPosition = new Vector2(50, 0);
            gone.Owner.SetActive(false);
        });
        // The first click lands at x 590, inside the blocker's 540..640. The second lands at x
        // 690, inside the inactive image's 640..740, and so reaches the button.
        ui.Script.Click(1, OnButton - new Vector2(50, 0)).Click(4, OnButton + new Vector2(50, 0));
        ui.Tick(6);
        Assert.Equal(1, coverPresses);
        Assert.Equal(1, _calls);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void AFadedOutCoverLetsPressesThroughToWhatIsBelow(bool fadeRect, bool fadeGraphic, int buttonCalls)
    {
        var ui = Create(more: (scene, canvas) =>
        {
            var cover = UiFactory.Image(scene, "Cover", canvas, null, new Color32(0, 0, 0, 120));
            cover.Rect.Stretch();
            if (fadeRect) cover.Rect.Alpha = 0f;
            if (fadeGraphic) cover.Alpha = 0f;
        });
        ui.Script.Click(1, OnButton);
        ui.Tick(3);
        Assert.Equal(buttonCalls, _calls);
        // Holds for the three rows alike: whether the cover or the button takes the press, the
        // game sees just the release.
        Assert.Equal(new[] { "R2" }, _gameSaw);
    }

    [Fact]
    public void APressSquashesTheButtonBrieflyEvenWhileTheGameIsPaused()
    {
        var ui = Create();
        // TimeScale is static, so the finally block has to restore it even when an assertion
        // fails, or later tests would run with time stopped.
        TimberTrail.Platform.Timing.GameTime.TimeScale = 0f;
        try
        {
            ui.Script.Click(1, OnButton);
            ui.Tick(6);
            // Still squashed after frame 5 and back to exactly 1 twenty frames later, so the
            // feedback cannot be running on scaled time, which stands still here.
            Assert.InRange(ui.Find("Button").FeedbackScale, 0.85f, 0.97f);
            ui.Tick(20);
            Assert.Equal(1f, ui.Find("Button").FeedbackScale);
        }
        finally
        {
            TimberTrail.Platform.Timing.GameTime.TimeScale = 1f;
        }
    }

    [Fact]
    public void ButtonsFollowTheirAnimatedBox()
    {
        var ui = Create();
        var button = ui.Find("Button");
        button.Offset = new Vector2(300, 0);
        button.Scale = new Vector2(0.5f);
        // Moved by 300 and halved, the box covers x 890..990. The clicks land at 640 (its old
        // place), 985 (just inside) and 995 (just outside), so one call is right.
        ui.Script.Click(1, OnButton).Click(3, OnButton + new Vector2(300 + 45, 0)).Click(5, OnButton + new Vector2(300 + 55, 0));
        ui.Tick(7);
        Assert.Equal(1, _calls);
    }
}
