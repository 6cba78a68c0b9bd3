using TimberTrail.Demos;
using TimberTrail.Demos.Road;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Tests.Road;

public class RoadDemoHeadlessTests
{
    private static (int? exit, float x) Run(bool autoplay)
    {
        GameHarness.ResetStatics();
        DemoRun.Reset();
        try
        {
            var loop = new GameLoop(new SceneCatalog(new RoadDemo { Autoplay = autoplay, Report = true }));
            loop.Load(0);
            if (DemoRun.Input != null) loop.Input.Source = DemoRun.Input;
            for (int i = 0; i < 60 * 30 && DemoRun.ExitCode == null; i++) loop.Tick(GameHarness.Dt);
            return (DemoRun.ExitCode, PlayerControl.Instance!.Owner.Position.X);
        }
        finally
        {
            DemoRun.Reset();
        }
    }

    [Fact]
    public void WithNoRoadTheRunnerFallsIntoTheGap()
    {
        var (exit, x) = Run(autoplay: false);
        Assert.Equal(1, exit);
        Assert.InRange(x, RoadDemo.GapLeft, RoadDemo.GapRight);
    }

    [Fact]
    public void TheAutoplayedRoadCarriesTheRunnerOverTheGapAndTheWater()
    {
        var (exit, x) = Run(autoplay: true);
        Assert.Equal(0, exit);
        Assert.True(x >= RoadDemo.CrossedAtX);
        // The same run again ends at the very same float: nothing depends on the wall clock or the machine's mood.
        Assert.Equal(BitConverter.SingleToInt32Bits(x), BitConverter.SingleToInt32Bits(Run(autoplay: true).x));
    }
}
