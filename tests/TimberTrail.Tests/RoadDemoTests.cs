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
        Assert.Matches(@"^road demo: crossed at x = \d+\.\d in \d+\.\d s game, 0 script faults$", first.Stdout.Trim());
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
        // Frame 420 of the fixed-step run: a band of wood across the right half, water under it, the lumberjack's red shirt left of centre.
        var road = png.AverageBox(700, 476, 400, 10);
        var water = png.AverageBox(700, 540, 400, 40);
        var shirt = png.AverageBox(505, 400, 20, 15);
        Assert.True(road.r > road.b + 30, $"no road over the water: {road}");
        Assert.True(water.b > water.r + 30, $"no water under the road: {water}");
        Assert.True(shirt.r > shirt.b + 60 && shirt.r > shirt.g + 60, $"no runner left of centre: {shirt}");
    }
}
