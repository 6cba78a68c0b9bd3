/*
 * Checks dragging, positioning and clicking in a ScrollView. Create builds the view with two pages
 * of content and a button in the middle of each page; the view's pointer events go to _events and
 * the names of pressed buttons to _pressed. Tests drive it with scripted pointer input or by
 * setting NormalizedPosition, where 0 shows the first page and 1 the second.
 */
using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Tests.UI;

public class ScrollViewTests
{
    // A 600×200 viewport centred on screen (x 340..940) over two pages of content, 1200 wide: a 600-unit range.
    private static readonly Vector2 ViewCentre = new(640, 360);

    private readonly List<string> _events = new();
    private readonly List<string> _pressed = new();

    private UiTestScene Create() => new((scene, canvas) =>
    {
        var view = UiFactory.Image(scene, "View", canvas, null, Color32.Clear);
        view.Rect.Size = new Vector2(600, 200);
        var scroll = view.Owner.AddScript<ScrollView>();
        var content = UiFactory.Element(scene, "Content", view.Owner);
        // Anchored to the left edge over the full height, so the 0 in Size means no extra height.
        // With the pivot on the left, the content starts at the left edge of the view.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.Size = new Vector2(1200, 0);
        scroll.Content = content;
        for (int page = 0; page < 2; page++)
        {
            var button = UiFactory.Image(scene, "Level" + (page + 1), content.Owner, null, Color32.White);
            button.Rect.Anchor(new Vector2(0, 0.5f));
            button.Rect.Pivot = new Vector2(0.5f);
            // Page centres are 300 and 900 units into the content, which is x 640 and 1240 on
            // screen while unscrolled.
            button.Rect.AnchoredPosition = new Vector2(300 + 600 * page, 0);
            button.Rect.Size = new Vector2(100, 100);
            // Declared inside the loop so that each callback keeps its own button's name.
            string name = button.Owner.Name;
            button.Owner.AddScript<Button>().Bind(() => _pressed.Add(name), name);
        }
        scroll.PointerDown += e => _events.Add("down");
        scroll.Dragged += e => _events.Add($"drag {e.Delta.X:0}");
        scroll.PointerUp += e => _events.Add($"up {e.TotalDelta.X:0}");
    });

    private static ScrollView Scroll(UiTestScene ui) => ui.Find("View").Owner.GetComponent<ScrollView>()!;

    [Fact]
    public void ADragReportsDownStepsAndUpAndMovesTheNormalizedPosition()
    {
        var ui = Create();
        // Goes from x 840 to 540 in three moves of -100. The total of 300 is half of the 600-unit
        // range, hence 0.5 below.
        ui.Script.Drag(1, ViewCentre + new Vector2(200, 0), ViewCentre - new Vector2(100, 0), moveFrames: 3);
        ui.Tick(7);
        Assert.Equal(new[] { "down", "drag -100", "drag -100", "drag -100", "up -300" }, _events);
        Assert.Equal(0.5f, Scroll(ui).NormalizedPosition, 3);
        Assert.Empty(_pressed);
    }

    [Theory]
    [InlineData(0f, 640f)]
    [InlineData(0.5f, 340f)]
    [InlineData(1f, 40f)]
    [InlineData(2f, 40f)]
    [InlineData(-1f, 640f)]
    public void SettingThePositionScrollsTheContentWithinItsRange(float normalized, float firstButtonX)
    {
        var ui = Create();
        Scroll(ui).NormalizedPosition = normalized;
        // The first button sits at 640 - 600 × position, with the position held between 0 and 1:
        // 0.5 gives 340, and 2 gives 40, the same as 1.
        Assert.Equal(firstButtonX, ui.Find("Level1").ScreenCenter.X, 3);
        Assert.Equal(firstButtonX + 600f, ui.Find("Level2").ScreenCenter.X, 3);
    }

    [Fact]
    public void AButtonInTheViewFiresOnTheReleaseOfAClickNotOfADrag()
    {
        var ui = Create();
        ui.Script.Click(1, ViewCentre);                                   // quick click on Level1
        // Moving 5 units while held stays a click, but the 40 units of the drag below do not,
        // although that drag also begins on Level1.
        ui.Script.Press(4, ViewCentre).Release(8, ViewCentre + new Vector2(5, 0)); // a shaky hold still counts
        ui.Script.Drag(10, ViewCentre, ViewCentre - new Vector2(40, 0), 2);        // a drag does not
        ui.Tick(15);
        Assert.Equal(new[] { "Level1", "Level1" }, _pressed);
    }

    [Fact]
    public void ContentScrolledOutOfTheViewCannotBePressed()
    {
        var ui = Create();
        Scroll(ui).NormalizedPosition = 1f;
        // Level1 now sits at x 40, left of the viewport; Level2 fills the middle.
        ui.Script.Click(1, new Vector2(40, 360)).Click(3, ViewCentre);
        ui.Tick(5);
        Assert.Equal(new[] { "Level2" }, _pressed);
    }
}
