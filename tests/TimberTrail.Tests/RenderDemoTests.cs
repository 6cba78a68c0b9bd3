/*
 * Runs the render demo and checks the colours of its frame at places the demo itself names. The
 * demo prints a "render probes:" line with a pixel position per name; Probes parses it and At
 * reads the screenshot there. The tests therefore hold no scene coordinates, but they depend on
 * the names and format of that line.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

public class RenderDemoTests
{
    [Fact]
    public void TheRenderDemoRunsHeadless()
    {
        var r = GameProcess.Run(["--demo", "render", "--headless", "--frames", "90", "--data-dir", GameProcess.TempDataDir()]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains("render probes:", r.Stdout);
    }

    [WindowFact]
    public void TheRenderDemosFrameShowsSkyWaterLogsAndTheRunnersShadow()
    {
        var shot = Path.Combine(GameProcess.TempDataDir(), "render.png");
        var r = GameProcess.Run(["--demo", "render", "--frames", "60", "--screenshot", shot, "--data-dir", GameProcess.TempDataDir()]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var probes = Probes(r.Stdout);
        var img = PngImage.Load(shot);
        // Checked before any probe is used, since a picture of another size would put the printed
        // positions on the wrong pixels.
        Assert.Equal((1280, 720), (img.Width, img.Height));

        var sky = At(img, probes["sky"]);
        Assert.True(sky.b > 180 && sky.b > sky.r + 60, $"sky at the top should be blue, is {sky}");

        var water = At(img, probes["water"]);
        Assert.True(water.b > water.r + 30 && water.b > water.g, $"water should be blue, is {water}");

        var log = At(img, probes["log"]);
        Assert.True(log.r > log.g && log.g > log.b && log.r > log.b + 40, $"a bridge log should be warm brown, is {log}");

        var grass = At(img, probes["grass"]);
        var shadow = At(img, probes["shadow"]);
        Assert.True(grass.g > grass.r && grass.g > grass.b, $"the ground beside the runner should be grass, is {grass}");
        // Relative to the lit grass, so overall brightness matters little: grass of luma 100 needs
        // a shadow below 80.
        Assert.True(Luma(shadow) < 0.8f * Luma(grass), $"the runner's shadow {shadow} should be darker than the grass {grass}");
    }

    private static (float r, float g, float b) At(PngImage img, (int x, int y) p)
    {
        // A probe outside the picture fails here with its value and range, before any pixel is
        // read.
        Assert.InRange(p.x, 0, img.Width - 1);
        Assert.InRange(p.y, 0, img.Height - 1);
        return img.Average(p.x, p.y);
    }

    /// <summary>
    /// The weights add up to 1, so the result stays on the scale of the channels: (100, 150, 50)
    /// gives 123.65.
    /// </summary>
    private static float Luma((float r, float g, float b) c) => 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;

    private static Dictionary<string, (int x, int y)> Probes(string stdout)
    {
        var line = stdout.Split('\n').FirstOrDefault(l => l.StartsWith("render probes:", StringComparison.Ordinal));
        Assert.True(line != null, "the demo printed no probe line:\n" + stdout);
        var probes = new Dictionary<string, (int, int)>();
        // Text such as "sky=640,40" becomes one entry, and a repeated name keeps its last
        // position. The minus sign is accepted so that an off-screen probe is parsed and then
        // fails in At, rather than going missing.
        foreach (Match m in Regex.Matches(line, @"(\w+)=(-?\d+),(-?\d+)"))
            probes[m.Groups[1].Value] = (int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture));
        return probes;
    }
}
