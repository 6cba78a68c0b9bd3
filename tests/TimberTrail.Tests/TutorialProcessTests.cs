using System.Text;

namespace TimberTrail.Tests;

/// <summary>A newcomer's first run: level 1 on a fresh data folder shows the finger and waits for a touch.</summary>
public class TutorialProcessTests
{
    private static bool Cream((byte r, byte g, byte b) c) => c.r > 235 && c.g > 225 && c.b > 195;

    [WindowFact]
    public void OnAFreshDataFolderLevelOneShowsTheFingerHint()
    {
        var data = GameProcess.TempDataDir();
        var shot = Path.Combine(data, "tutorial.png");
        var r = GameProcess.Run(["--level", "1", "--frames", "100", "--screenshot", shot, "--data-dir", data]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var png = PngImage.Load(shot);
        // The cream finger below the middle, and the cream "Touch to start" under it.
        Assert.InRange(png.Fraction(600, 470, 690, 590, Cream), 0.2, 0.9);
        Assert.InRange(png.Fraction(500, 610, 780, 650, Cream), 0.05, 0.7);
        // The sign's two lines, "Level " and "1", share the screen's centre line.
        Assert.InRange(CreamCentre(png, 170, 240), 630.0, 650.0);
        Assert.InRange(CreamCentre(png, 245, 305), 630.0, 650.0);
    }

    /// <summary>The mean x of the cream pixels in a band of rows across the sign.</summary>
    private static double CreamCentre(PngImage png, int y0, int y1)
    {
        double sum = 0;
        int count = 0;
        for (int y = y0; y < y1; y++)
            for (int x = 480; x < 800; x++)
                if (Cream(png[x, y])) { sum += x; count++; }
        Assert.True(count > 50, $"no letters in rows {y0} to {y1}");
        return sum / count;
    }

    /// <summary>Headless, with and without a touch played in two seconds into the run.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnAFreshDataFolderLevelOneStartsOnlyOnATouch(bool touch)
    {
        var data = GameProcess.TempDataDir();
        var tape = Path.Combine(data, "touch.jsonl");
        var lines = new StringBuilder("{\"format\":\"timbertrail-input\",\"version\":1,\"seed\":1,\"width\":1280,\"height\":720,\"level\":1}\n");
        for (int frame = 0; frame < 240; frame++)
            lines.Append(touch && frame == 120 ? "{\"dt\":0.016666668,\"x\":640,\"y\":600,\"down\":true,\"presses\":1}\n"
                : touch && frame == 121 ? "{\"dt\":0.016666668,\"x\":640,\"y\":600,\"releases\":1}\n"
                : "{\"dt\":0.016666668}\n");
        File.WriteAllText(tape, lines.ToString());

        var r = GameProcess.Run(["--headless", "--level", "1", "--play-input", tape, "--data-dir", data]);
        Assert.True(r.ExitCode == 0, r.Stdout + r.Stderr);
        var prefs = Path.Combine(data, "prefs.json");
        Assert.Equal(touch, File.Exists(prefs) && File.ReadAllText(prefs).Contains("\"tutorialCompleted\""));
        Assert.Contains("\"TutorialStarted\"", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
    }
}
