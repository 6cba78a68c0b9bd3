/*
 * Runs the hazard demo one hazard at a time and checks it in two ways. The headless run is judged
 * by its printed verdict and summary, the window runs by the colours in a screenshot taken after a
 * set number of frames. The screenshot tests rest on fixed pixel areas, so a change to camera,
 * timing or window size means measuring them anew.
 */
using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

public class HazardDemoTests
{
    [Fact]
    public void OneHazardHeadlessSaysWhatItDidThenSumsUp()
    {
        var r = GameProcess.Run(["--demo", "hazards", "--hazard", "bear", "--autoplay", "--headless", "--data-dir", GameProcess.TempDataDir()]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var lines = r.Stdout.Trim().Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^bear: roared, broke \d+ logs, killed the runner at x = \d+\.\d$", lines[0]);
        Assert.Equal("hazards: 1 shown, 1 killed the runner, 0 let it pass, 0 without a verdict, 1 broke logs, 0 script faults", lines[1]);
    }

    /// <summary>A frame of one stop at its moment, as the gallery in docs/hazards shows it.</summary>
    private static PngImage Shot(string hazard, int frames)
    {
        var path = Path.Combine(GameProcess.TempDataDir(), hazard + ".png");
        var r = GameProcess.Run(["--demo", "hazards", "--hazard", hazard, "--frames", frames.ToString(), "--screenshot", path, "--data-dir", GameProcess.TempDataDir()]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        return PngImage.Load(path);
    }

    [WindowFact]
    public void TheBearStandsRoaringRightOfTheRunnerWithTheRoadBrokenUnderIt()
    {
        var png = Shot("bear", 160);
        var fur = png.AverageBox(760, 380, 100, 40);
        // Brown here means red well over green, green over blue, and not too bright: (120, 80, 60)
        // passes, while a grey or a blue sky does not.
        Assert.True(fur.r > fur.g + 25 && fur.g > fur.b && fur.r < 170, $"no brown bear right of the runner: {fur}");
    }

    [WindowFact]
    public void TheSharkIsInTheAirOverTheRoadMidLeap()
    {
        var png = Shot("sharkLeap", 150);
        // Grey-blue shark pixels above the road's line, where only sky and far hills could be.
        double shark = png.Fraction(980, 330, 1120, 460, p => p.b > p.r + 20 && p.b > p.g && p.r < 130 && p.r > 50);
        // A pixel such as (90, 110, 130) counts as shark. Over 5% of the box is enough, as the
        // shark fills only part of it.
        Assert.True(shark > 0.05, $"{shark:P0} of the box is shark");
    }
}
