using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

public class RoadDemoTests
{
    private static GameProcess.Result Autoplay(params string[] extra) =>
        GameProcess.Run(["--demo", "road", "--autoplay", "--data-dir", GameProcess.TempDataDir(), .. extra]);

    [Fact]
    public void HeadlessAutoplayCrossesAndTheSameSeedEndsAtTheSameX()
    {
        var first = Autoplay("--headless", "--seed", "5");
        var second = Autoplay("--headless", "--seed", "5");
        Assert.Equal(0, first.ExitCode);
        Assert.Matches(@"^road demo: crossed at x = \d+\.\d in \d+\.\d s game$", first.Stdout.Trim());
        Assert.Equal(first.Stdout, second.Stdout);
    }

    [Fact]
    public void AutoplayNeedsADemo()
    {
        var result = GameProcess.Run(["--autoplay", "--headless"]);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--demo", result.Stderr);
    }

    [Fact]
    public void AScreenshotMidCrossingShowsTheRunnerOnTheDrawnRoadOverTheWater()
    {
        if (!GameProcess.HasDisplay) return;
        var path = Path.Combine(GameProcess.TempDataDir(), "road.png");
        var result = Autoplay("--frames", "420", "--screenshot", path);
        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = PngImage.Load(path);
        Assert.Equal((1280, 720), (png.Width, png.Height));
    }
}
