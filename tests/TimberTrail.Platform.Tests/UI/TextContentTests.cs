/*
 * Checks the content of a Text: how clocks, fractions and numbers are formatted, when Version
 * moves, and how the measured size follows. NewText makes an empty label of size 32 in its own
 * scene, and the tests write to it through the setters and read it back through Value or Chars.
 * The last test runs a Hud script that rewrites three labels in each frame and checks that this
 * allocates nothing.
 */
using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Platform.Tests.UI;

public sealed class TextContentTests
{
    private static Text NewText() => new UiTestScene((scene, canvas) => UiFactory.Label(scene, "Label", canvas, "", 32f))
        .Scene.FindFirst<Text>()!;

    /// <summary>
    /// Seconds are cut off, not rounded, so 65.99 stays at 1:05. Minutes are not padded, and a
    /// negative time shows as 0:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(42.9f, "0:42")]
    [InlineData(65f, "1:05")]
    [InlineData(65.99f, "1:05")]
    [InlineData(600f, "10:00")]
    [InlineData(-3f, "0:00")]
    public void ClockShowsMinutesAndTwoDigitSeconds(float seconds, string shown)
    {
        var text = NewText();
        text.SetClock(seconds);
        Assert.Equal(shown, text.Value);
        Assert.Equal(shown, text.Chars.ToString());
    }

    [Theory]
    [InlineData(7, 12, "7/12")]
    [InlineData(12, 12, "12/12")]
    [InlineData(0, 3, "0/3")]
    [InlineData(-1, 100, "-1/100")]
    public void FractionShowsCountOverTotal(int count, int total, string shown)
    {
        var text = NewText();
        text.SetFraction(count, total);
        Assert.Equal(shown, text.Value);
    }

    /// <summary>
    /// Numbers are rounded to the format, so 59.94 without decimals gives 60, and thousands get no
    /// separator.
    /// </summary>
    [Theory]
    [InlineData(41.27f, "F1", "", "41.3")]
    [InlineData(59.94f, "F0", "", "60")]
    [InlineData(1234.5f, "F2", "", "1234.50")]
    [InlineData(29.5f, "F2", " FPS", "29.50 FPS")]
    public void NumbersUseAPointWhateverTheCulture(float value, string format, string suffix, string shown)
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        // German writes a decimal comma, so formatting by the thread's culture would give 41,3 and
        // fail.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var text = NewText();
            text.SetNumber(value, format, suffix);
            Assert.Equal(shown, text.Value);
        }
        finally
        {
            // The thread may go on to run other tests, so its culture is put back even if the
            // assertion fails.
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }

    [Fact]
    public void VersionMovesOnlyWhenTheContentChanges()
    {
        var text = NewText();
        text.SetNumber(5);
        int version = text.Version;
        text.SetNumber(5);
        // Version depends on the resulting characters, not on the setter used: the string "5"
        // equals what SetNumber(5) wrote.
        text.Value = "5";
        Assert.Equal(version, text.Version);
        text.SetNumber(6);
        Assert.Equal(version + 1, text.Version);
        text.Value = "six";
        Assert.Equal(version + 2, text.Version);
        Assert.Equal("six", text.Chars.ToString());
    }

    [Fact]
    public void ContentLongerThanTheBufferIsKeptWhole()
    {
        var text = NewText();
        string longer = new('x', 100);
        text.Value = longer;
        // Short content between two long ones makes the text go from a long string to formatted
        // characters and back.
        text.SetNumber(1);
        text.Value = longer + "y";
        Assert.Equal(longer + "y", text.Chars.ToString());
    }

    [Fact]
    public void MeasuredSizeFollowsFormattedContent()
    {
        var text = NewText();
        text.SetNumber(7);
        // Read before the content changes, so that a stale measurement would show up below.
        var one = text.MeasuredSize;
        text.SetFraction(12, 12);
        // "12/12" has 5 characters, each one advance wide at font size 32, on a single line.
        Assert.Equal(new Vector2(5 * ApproximateTextMeasurer.AdvancePerEm * 32f, ApproximateTextMeasurer.LineHeightPerEm * 32f), text.MeasuredSize);
        Assert.True(text.MeasuredSize.X > one.X);
    }

    /// <summary>A counter, a timer and a frame rate changing every frame, ticked through the loop.</summary>
    private sealed class Hud : Script
    {
        public Text Coins = null!, Timer = null!, Fps = null!;
        private int _frame;

        protected override void Frame()
        {
            _frame++;
            // Runs through 0 to 12, so the text changes length between one and two digits.
            Coins.SetFraction(_frame % 13, 12);
            Timer.SetClock(_frame * 0.37f);
            Fps.SetNumber(55f + _frame % 10 * 0.7f, "F1");
            // Reading the sizes makes the measuring part of what the allocation check covers.
            _ = Coins.MeasuredSize;
            _ = Timer.MeasuredSize;
            _ = Fps.MeasuredSize;
        }
    }

    [Fact]
    public void NumbersChangingEveryFrameAllocateNothing()
    {
        var ui = new UiTestScene((scene, canvas) =>
        {
            var hud = scene.Create("Hud").AddScript<Hud>();
            hud.Coins = UiFactory.Label(scene, "Coins", canvas, "", 40f);
            hud.Timer = UiFactory.Label(scene, "Timer", canvas, "", 36f);
            hud.Fps = UiFactory.Label(scene, "Fps", canvas, "", 20f);
        });
        // Warms up before the measurement. The timer then stands at 660 × 0.37 = 244.2 s, which is
        // 4:04 and proves that the script ran in every frame.
        ui.Tick(660);
        Assert.Equal("4:04", ui.Scene.FindByName("Timer")!.GetComponent<Text>()!.Value);
        Assert.Equal(0, SteadyAllocation.Least(() => ui.Tick(200)));
    }
}
