/*
 * Checks where UI elements land on screen, in pixels, for several screen sizes and UI scales. Each
 * test builds a canvas through a delegate, looks elements up by name, and compares their screen
 * bounds with positions worked out by hand from a 1280×720 design. Y grows downward, so anchor (0,
 * 0) is the top left. The UI scale is static state shared between tests, so the test that changes
 * it resets it in a finally block.
 */
using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Tests.UI;

public class LayoutTests
{
    private static readonly (string name, Vector2 anchor)[] Corners =
    {
        ("TopLeft", new(0, 0)), ("Top", new(0.5f, 0)), ("TopRight", new(1, 0)),
        ("Left", new(0, 0.5f)), ("Center", new(0.5f, 0.5f)), ("Right", new(1, 0.5f)),
        ("BottomLeft", new(0, 1)), ("Bottom", new(0.5f, 1)), ("BottomRight", new(1, 1)),
    };

    private const float Margin = 20f;

    /// <summary>A 220×90 labelled box at each of the nine anchors, 20 units in from the edges, and a panel that stretches.</summary>
    private static void Build(Scene scene, SceneObject canvas)
    {
        foreach (var (name, anchor) in Corners)
        {
            var box = UiFactory.Image(scene, name, canvas, null, Color32.White);
            box.Rect.Anchor(anchor);
            box.Rect.Size = new Vector2(220, 90);
            // Pushes the box inward from whichever edges it is anchored to: TopLeft gives (20,
            // 20), Top gives (0, 20), Center gives (0, 0) and BottomRight gives (-20, -20).
            box.Rect.AnchoredPosition = (new Vector2(0.5f) - anchor) * 2f * Margin;
            UiFactory.Label(scene, name + "Label", box.Owner, "Level 12 of 24", 40f).Rect.Stretch(8f);
        }
        UiFactory.Element(scene, "Stretched", canvas).Stretch(Margin);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    public void AnchoredElementsStayOnScreenAtTheirAnchorsWithTextInside(int width, int height)
    {
        var ui = new UiTestScene(Build, width, height);
        var screen = new UiRect(0, 0, width, height);
        // The tighter side decides, so the whole design fits: 2560×1080 gives min(2, 1.5) = 1.5,
        // and 800×600 gives min(0.625, 0.833) = 0.625.
        float scale = MathF.Min(width / 1280f, height / 720f);
        foreach (var (name, anchor) in Corners)
        {
            var box = ui.Find(name);
            var bounds = box.ScreenBounds;
            Assert.True(screen.ContainsRect(bounds), $"{name} at {bounds} leaves the {width}x{height} screen");
            Assert.Equal(220 * scale, bounds.Width, 2);
            // The anchor point of the box keeps its margin to the matching screen point.
            var anchorOnBox = new Vector2(bounds.X + anchor.X * bounds.Width, bounds.Y + anchor.Y * bounds.Height);
            // On 800×600 the bottom-right box ends 20 × 0.625 = 12.5 pixels from both edges, at
            // (787.5, 587.5).
            var expected = anchor * new Vector2(width, height) + (new Vector2(0.5f) - anchor) * 2f * Margin * scale;
            Assert.True(Vector2.Distance(anchorOnBox, expected) < 0.01f, $"{name} anchor at {anchorOnBox}, expected {expected}");

            var label = ui.Find(name + "Label");
            var text = label.Owner.GetComponent<Text>()!;
            float fitted = text.FittedFontSize(label.RectSize);
            // The measured size belongs to the full font size, so it is scaled by the same ratio
            // the text shrank by before being held against the box.
            var textSize = text.MeasuredSize * (fitted / text.FontSize);
            Assert.True(textSize.X <= label.RectSize.X && textSize.Y <= label.RectSize.Y, $"{name}'s text {textSize} overflows {label.RectSize}");
            // Guards against a fit reached only by shrinking the text until it cannot be read.
            Assert.True(fitted > 10f, $"{name}'s text shrank to {fitted}");
        }
        var stretched = ui.Find("Stretched").ScreenBounds;
        Assert.Equal(new UiRect(Margin * scale, Margin * scale, width - 2 * Margin * scale, height - 2 * Margin * scale), stretched);
    }

    [Fact]
    public void ChildrenFollowTheirParentsPivotScaleAndRotation()
    {
        var ui = new UiTestScene((scene, canvas) =>
        {
            var parent = UiFactory.Element(scene, "Parent", canvas);
            parent.Size = new Vector2(200, 100);
            var child = UiFactory.Element(scene, "Child", parent.Owner).Anchor(new Vector2(1, 0));
            child.Size = new Vector2(20, 20);
        });
        var parentRect = ui.Find("Parent");
        var child = ui.Find("Child");
        // The parent is centred on (640, 360) and spans 540 to 740 by 310 to 410. The 20-unit
        // child sits in its top-right corner, so its centre is 10 in from both edges.
        Assert.Equal(new Vector2(730, 320), child.ScreenCenter);
        parentRect.Scale = new Vector2(2f);
        // The child's offset from the parent's pivot, (90, -40), doubles to (180, -80).
        Assert.Equal(new Vector2(820, 280), child.ScreenCenter);
        parentRect.Scale = Vector2.One;
        parentRect.Rotation = 90f;
        var c = child.ScreenCenter;
        // A quarter turn takes the offset (90, -40) to (40, 90), clockwise on screen because Y
        // grows downward. Sine and cosine leave small errors, hence the three decimals.
        Assert.Equal(680f, c.X, 3);
        Assert.Equal(450f, c.Y, 3);
    }

    [Fact]
    public void ALongTextShrinksToItsBoxAndAShortOneKeepsItsSize()
    {
        var ui = new UiTestScene((scene, canvas) =>
        {
            UiFactory.Label(scene, "Short", canvas, "7/12", 40f).Rect.Size = new Vector2(300, 60);
            UiFactory.Label(scene, "Long", canvas, "A very long label for a small box", 40f).Rect.Size = new Vector2(300, 60);
        });
        float FontIn(string name)
        {
            var rect = ui.Find(name);
            return rect.Owner.GetComponent<Text>()!.FittedFontSize(rect.RectSize);
        }
        Assert.Equal(40f, FontIn("Short"));
        // The long label must shrink far below its asked 40 but stay above 5; the range leaves
        // room for small differences in glyph widths.
        Assert.InRange(FontIn("Long"), 5f, 15f);
    }

    /// <summary>
    /// At 1920×1080 a canvas laid out for the whole 1280×720 design cannot grow; a screen on it that fits in 960×540
    /// grows with the UI scale up to 133 % and holds there, its hit box and its keyboard frame with it, while a box
    /// beside it on the canvas keeps its size.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1f, 1f)]
    [InlineData(1.25f, 1.25f)]
    [InlineData(2f, 4f / 3f)]
    public void AScreenWithARoomOfItsOwnGrowsPastItsCanvasUntilThatRoomIsReached(float uiScale, float growth)
    {
        var ui = new UiTestScene((scene, canvas) =>
        {
            var screen = UiFactory.Element(scene, "Screen", canvas).Stretch();
            // The canvas already draws at 1.5 here. A room of 960×540 would fill the screen at 2,
            // so this element may grow by 2 / 1.5 = 4/3 and no further, which is the cap in the
            // last data row.
            screen.LeastRoom = new Vector2(960f, 540f);
            var button = UiFactory.Image(scene, "Button", screen.Owner, null, Color32.White);
            button.Rect.Anchor(new Vector2(1f, 1f));
            button.Rect.Size = new Vector2(100f);
            button.Rect.AnchoredPosition = new Vector2(-60f, -60f);
            button.Owner.AddScript<Button>();
            MakeFrame(scene, screen.Owner);
            var beside = UiFactory.Element(scene, "Beside", canvas);
            beside.Size = new Vector2(100f);
        }, 1920, 1080);
        try
        {
            Canvas.UiScale = uiScale;
            var box = ui.Find("Button").ScreenBounds;
            float side = 150f * growth;
            // The button's far corner lies 60 + 100 = 160 units from the bottom-right of the
            // screen. At growth 1 that puts its left edge at 1920 - 240 = 1680; at 4/3 it is 1600,
            // with a side of 200.
            Assert.Equal(new UiRect(1920f - 160f * 1.5f * growth, 1080f - 160f * 1.5f * growth, side, side), box, new UiRectComparer());
            // A point just inside the top-left corner. When the button has grown, this spot lies
            // outside its ungrown area, so the hit test must use the grown bounds.
            Assert.True(ui.Find("Button").ContainsScreenPoint(new Vector2(box.X + 2f, box.Y + 2f)));
            // The canvas follows the UI scale downward, to 112.5 at 0.75, but stays at 150 for
            // anything above 1 because its design already fills the screen.
            Assert.Equal(150f * Math.Min(uiScale, 1f), ui.Find("Beside").ScreenBounds.Width, 2);

            var frame = ui.Find("Frame");
            FocusSearch.Surround(frame, ui.Find("Button").Owner.GetComponent<Button>()!, 10f);
            var around = frame.ScreenBounds;
            // The padding is given in design units, so it grows with the screen element: 15 pixels
            // at growth 1 and 20 at 4/3.
            float pad = 10f * 1.5f * growth;
            Assert.Equal(new UiRect(box.X - pad, box.Y - pad, side + 2f * pad, side + 2f * pad), around, new UiRectComparer());
        }
        finally
        {
            Canvas.ResetScale();
        }
    }

    private static void MakeFrame(Scene scene, SceneObject parent)
    {
        var frame = UiFactory.Element(scene, "Frame", parent).Anchor(Vector2.Zero);
        // Set after Anchor, which also moves the pivot to the anchor point, so the frame keeps a
        // centred pivot.
        frame.Pivot = new Vector2(0.5f);
    }

    private sealed class UiRectComparer : IEqualityComparer<UiRect>
    {
        public bool Equals(UiRect a, UiRect b) =>
            MathF.Abs(a.X - b.X) < 0.05f && MathF.Abs(a.Y - b.Y) < 0.05f && MathF.Abs(a.Width - b.Width) < 0.05f && MathF.Abs(a.Height - b.Height) < 0.05f;

        /// <summary>
        /// Rectangles within the tolerance count as equal and must share a hash, which no hash of
        /// their exact values could promise.
        /// </summary>
        public int GetHashCode(UiRect r) => 0;
    }
}
