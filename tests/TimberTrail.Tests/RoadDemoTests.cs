/*
 * Plays the road demo in a child process through GameProcess.Run and judges it from outside: by
 * exit code, by the verdict line on stdout and, in the window tests, by the pixels of a
 * screenshot. Autoplay adds the arguments that the crossing and death tests share; the character
 * line-up and the missing-demo test call Run themselves. Screenshot tests check the exit code
 * before they load the PNG, so a failed run is reported with its stderr and not as a missing
 * picture.
 */
using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

public class RoadDemoTests
{
    /// <summary>
    /// The extra arguments go after the shared ones, and each call asks TempDataDir again, so two
    /// runs being compared do not share one folder argument.
    /// </summary>
    private static GameProcess.Result Autoplay(params string[] extra) =>
        GameProcess.Run(["--demo", "road", "--autoplay", "--data-dir", GameProcess.TempDataDir(), .. extra]);

    [Fact]
    public void HeadlessAutoplayCrossesAndTheSameSeedEndsAtTheSameX()
    {
        var first = Autoplay("--headless", "--seed", "5");
        var second = Autoplay("--headless", "--seed", "5");
        Assert.Equal(0, first.ExitCode);
        Assert.Matches(@"^road demo: crossed at x = \d+\.\d in \d+\.\d s game, coins 8/8, 0 script faults$", first.Stdout.Trim());
        // The whole output is compared, so the x, the game time and the coins must agree to the
        // last printed digit.
        Assert.Equal(first.Stdout, second.Stdout);
    }

    [Fact]
    public void HeadlessAutoplayWithDieEndsWithTheDeathAtTheKillVolumeAndExit1()
    {
        var result = Autoplay("--headless", "--die", "--character", "2");
        Assert.Equal(1, result.ExitCode);
        // The pattern takes a death from x = 14.0 to 19.9 and refuses 8/8 coins, as the body must
        // fall before the road's end.
        Assert.Matches(@"^road demo: died at x = 1[4-9]\.\d \(kill volume\), coins [0-7]/8, 0 script faults$", result.Stdout.Trim());
    }

    [WindowFact]
    public void AScreenshotOfAVerdictBeforeTheLastFrameIsTheVerdictsFrame()
    {
        var path = Path.Combine(GameProcess.TempDataDir(), "died.png");
        var result = Autoplay("--die", "--screenshot", path);
        Assert.True(result.ExitCode == 1, result.Stderr);
        Assert.Matches(@"^road demo: died at ", result.Stdout);
        var png = PngImage.Load(path);
        // The camera has followed the body down into the gap: rock and cliff wall fill the bottom half, no sky.
        var low = png.AverageBox(400, 560, 480, 100);
        // Blue may lead red by up to 30: with red at 100, blue at 130 passes and 131 counts as sky
        // or water.
        Assert.False(low.b > low.r + 30, $"the bottom of the frame is sky or water, not the gap's floor: {low}");
    }

    [WindowFact]
    public void TheCharacterLineUpShowsFourLooksSideBySide()
    {
        var path = Path.Combine(GameProcess.TempDataDir(), "characters.png");
        var result = GameProcess.Run(["--demo", "characters", "--data-dir", GameProcess.TempDataDir(), "--frames", "30", "--screenshot", path]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = PngImage.Load(path);
        // Left to right: the lumberjack's red shirt, the hiker's violet top, the girl's yellow coat, the woodsman's white beard.
        var red = png.AverageBox(318, 395, 14, 14);
        var violet = png.AverageBox(533, 398, 12, 12);
        var yellow = png.AverageBox(743, 428, 8, 8);
        var beard = png.AverageBox(986, 388, 5, 5);
        // The shirts and coat are judged by the gap between channels, which leaves room for
        // shading; the white beard has no leading channel, so all three must be bright.
        Assert.True(red.r > red.g + 80, $"no red shirt: {red}");
        Assert.True(violet.b > violet.r + 40 && violet.b > violet.g + 80, $"no violet top: {violet}");
        Assert.True(yellow.r > yellow.b + 120 && yellow.g > yellow.b + 100, $"no yellow coat: {yellow}");
        Assert.True(beard.r > 200 && beard.g > 200 && beard.b > 200, $"no white beard: {beard}");
    }

    [Fact]
    public void AutoplayNeedsADemo()
    {
        var result = GameProcess.Run(["--autoplay", "--headless"]);
        // Exit 2 marks a refused command line, apart from the exit 1 of a run that ended in a
        // death.
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--demo", result.Stderr);
    }

    [WindowFact]
    public void AScreenshotMidCrossingShowsTheRunnerOnTheDrawnRoadOverTheWater()
    {
        var path = Path.Combine(GameProcess.TempDataDir(), "road.png");
        var result = Autoplay("--frames", "420", "--screenshot", path);
        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = PngImage.Load(path);
        // The sample points below are pixel positions that hold only for a frame of this size.
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // Frame 420 of the fixed-step run: the road dipping over the water to its low coin right of centre, water
        // under it, the lumberjack's red shirt left of centre.
        (int x, int y)[] alongTheRoad = [(620, 496), (760, 516), (880, 534)];
        foreach (var (x, y) in alongTheRoad)
        {
            var road = png.AverageBox(x, y, 60, 5);
            // Road needs red above blue by 30 and the water check needs the reverse, so one flat
            // colour over the whole picture cannot pass both.
            Assert.True(road.r > road.b + 30, $"no road over the water at ({x}, {y}): {road}");
        }
        var water = png.AverageBox(700, 560, 400, 40);
        var shirt = png.AverageBox(505, 410, 15, 10);
        Assert.True(water.b > water.r + 30, $"no water under the road: {water}");
        Assert.True(shirt.r > shirt.b + 60 && shirt.r > shirt.g + 60, $"no runner left of centre: {shirt}");
    }
}
