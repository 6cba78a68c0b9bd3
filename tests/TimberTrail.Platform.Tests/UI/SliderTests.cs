/*
 * Checks a slider's value and its notices under a pointer drag and under single-step nudges. _told
 * collects what Changed reports, so a test can tell a value that moved from one that was merely
 * set again.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.UI;

namespace TimberTrail.Platform.Tests.UI;

public class SliderTests
{
    // A 400-wide track centred on screen: x 440..840, in 20 steps of 20 pixels.
    private static readonly Vector2 Centre = new(640, 360);

    private readonly List<float> _told = new();

    private UiTestScene Create() => new((scene, canvas) =>
    {
        var track = UiFactory.Image(scene, "Track", canvas, null, Color32.White);
        track.Rect.Size = new Vector2(400, 30);
        var slider = track.Owner.AddScript(new Slider { Steps = 20 });
        slider.Changed = v => _told.Add(v);
    });

    [Fact]
    public void APressSetsTheValueWhereItLandsAndTheDragCarriesItOnceAStep()
    {
        var ui = Create();
        // The press at x 640 gives 0.5. The moves reach 740 (0.75), 840 (1) and 940, which is past
        // the track's end, stays at 1 and sends no second notice.
        ui.Script.Drag(1, Centre, Centre + new Vector2(300, 0), moveFrames: 3);
        ui.Tick(7);
        var slider = ui.Find("Track").Owner.GetComponent<Slider>()!;
        Assert.Equal(1f, slider.Value);
        Assert.Equal(new[] { 0.5f, 0.75f, 1f }, _told);
    }

    [Theory]
    [InlineData(0.5f, 1, 0.55f)]
    [InlineData(1f, 1, 1f)]
    [InlineData(0f, -1, 0f)]
    [InlineData(0.52f, -1, 0.45f)]
    public void ANudgeMovesOneStepAndStopsAtTheEnds(float start, int direction, float after)
    {
        var ui = Create();
        var slider = ui.Find("Track").Owner.GetComponent<Slider>()!;
        // Adds nothing to _told, so a count of 1 comes from the nudge alone. A start of 0.52 lies
        // between steps: it counts as step 10, and one down is 0.45.
        slider.SetWithoutNotice(start);
        slider.Nudge(direction);
        Assert.Equal(after, slider.Value, 0.0001f);
        Assert.Equal(after == start ? 0 : 1, _told.Count);
    }
}
