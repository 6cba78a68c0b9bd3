using System.Globalization;
using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

public class AnimationDemoTests
{
    private static bool Sky((byte r, byte g, byte b) c) => c.b > 200 && c.b > c.r + 60;
    private static bool Grass((byte r, byte g, byte b) c) => c.g > 120 && c.g > c.r + 30 && c.g > c.b + 40;
    private static bool BearBrown((byte r, byte g, byte b) c) => c.r is > 70 and < 130 && c.g is > 40 and < 90 && c.b < 60 && c.r > c.g + 20;
    private static bool Wood((byte r, byte g, byte b) c) => c.r is > 125 and < 185 && c.g is > 75 and < 125 && c.b is > 30 and < 80 && c.r > c.g + 35;
    private static bool Shirt((byte r, byte g, byte b) c) => c.b > 150 && c.b > c.r + 90 && c.g < c.b - 30;

    private const int LaneTop = 380, LaneBottom = 500, MeadowRight = 870;

    /// <summary>
    /// Eight seconds without a window, read from the demo's report: the runner goes to the river and back, each
    /// swimmer leaps, the screen-space panel slides fully out of view and back to its place, and the pause button's
    /// flip swaps its symbol.
    /// </summary>
    [Fact]
    public void HeadlessTheRunnerTurnsTheSwimmersLeapAndThePanelsTween()
    {
        var r = GameProcess.Run(["--demo", "animation", "--headless", "--frames", "480", "--data-dir", GameProcess.TempDataDir()]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var lines = (r.Stdout + r.Stderr).Split('\n').Where(l => l.Contains(" runner ")).ToList();
        Assert.True(lines.Count >= 14, r.Stdout);

        var xs = lines.Select(l => float.Parse(Regex.Match(l, @"runner \w+ x=(-?[\d.]+)").Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.True(xs.Max() > 1.5f && xs.Min() < -5f, string.Join(" ", xs));
        Assert.True(xs.IndexOf(xs.Max()) < xs.LastIndexOf(xs.Min()), "the runner should come back after reaching the river");

        Assert.Contains(lines, l => l.Contains("shark leap"));
        Assert.Contains(lines, l => l.Contains("dolphin leap"));
        Assert.Contains(lines, l => l.Contains("Panel Show / Hide: hidden y=760"));
        Assert.Contains(lines, l => l.Contains("Panel Show / Hide: shown y=0"));
        Assert.Contains(lines, l => Regex.IsMatch(l, @"pause symbol swaps [1-9]"));
    }

    /// <summary>
    /// Running right past the pig with the shark in the air, standing at the river bank, running back left with the
    /// dolphin in the air.
    /// </summary>
    [WindowFact]
    public void ThreeMomentsShowTheSceneDrawnAndTheRunnerMoving()
    {
        int[] frames = [90, 180, 270];
        var runnerX = new int[frames.Length];
        for (int i = 0; i < frames.Length; i++)
        {
            var shot = Path.Combine(GameProcess.TempDataDir(), $"animation-{frames[i]}.png");
            var r = GameProcess.Run(["--demo", "animation", "--frames", $"{frames[i]}", "--screenshot", shot, "--data-dir", GameProcess.TempDataDir()]);
            Assert.True(r.ExitCode == 0, r.Stderr);
            var png = PngImage.Load(shot);
            Assert.Equal((1280, 720), (png.Width, png.Height));

            Assert.InRange(png.Fraction(0, 0, 1280, 8, Sky), 0.9, 1.0);
            // The bear stands left of the wolf at every moment; the always-shown "Press" panel is wood.
            Assert.InRange(png.Fraction(110, 400, 190, 450, BearBrown), 0.5, 1.0);
            Assert.InRange(png.Fraction(372, 62, 460, 126, Wood), 0.5, 1.0);

            runnerX[i] = RunnerColumn(png);
            Assert.True(runnerX[i] >= 0, $"no runner in the meadow at frame {frames[i]}");
            // Its feet are on the grass: the meadow right under it is green.
            Assert.InRange(png.Fraction(Math.Max(runnerX[i] - 40, 0), 505, runnerX[i] + 40, 530, Grass), 0.6, 1.0);
        }
        for (int i = 1; i < frames.Length; i++)
            Assert.True(Math.Abs(runnerX[i] - runnerX[i - 1]) > 150, $"the runner stood still from frame {frames[i - 1]} to {frames[i]}: {runnerX[i - 1]} → {runnerX[i]}");
    }

    /// <summary>The middle of the columns of the meadow's lane that show the runner's blue shirt; -1 when none do.</summary>
    private static int RunnerColumn(PngImage png)
    {
        int sum = 0, count = 0;
        for (int x = 0; x < MeadowRight; x++)
        {
            int hits = 0;
            for (int y = LaneTop; y < LaneBottom; y += 2)
                if (Shirt(png[x, y])) hits++;
            if (hits > 3) { sum += x; count++; }
        }
        return count == 0 ? -1 : sum / count;
    }
}
