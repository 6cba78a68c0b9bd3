using System.Text.Json;

namespace TimberTrail.Tests;

/// <summary>
/// The menu in a real window, as a child process: its signs settled behind the title, the character ring, and both
/// pages of the level select for a player part way through, each judged by the colours where its pieces stand.
/// </summary>
public class MenuWindowTests
{
    private static bool Wood((byte r, byte g, byte b) p) => p.r > p.g + 15 && p.g > p.b + 10 && p.r is > 60 and < 230;
    private static bool Sky((byte r, byte g, byte b) p) => p.b > 180 && p.b > p.r + 40;

    /// <summary>A data folder with <paramref name="done"/> levels completed (no folder content when 0: a first start).</summary>
    private static string Progress(int done)
    {
        var dir = GameProcess.TempDataDir();
        if (done == 0) return dir;
        var prefs = new Dictionary<string, int> { ["tutorialCompleted"] = 1, ["levelsCompleted"] = done };
        for (int level = 1; level <= done; level++) prefs[level + "level"] = 1 + level % 3;
        File.WriteAllText(Path.Combine(dir, "prefs.json"), JsonSerializer.Serialize(prefs));
        return dir;
    }

    /// <summary>A recording of idle frames with a click at each of <paramref name="clicks"/> (frame, x, y).</summary>
    private static string Tape(string dir, int frames, params (int frame, int x, int y)[] clicks)
    {
        var lines = new List<string> { """{"format":"timbertrail-input","version":1,"seed":1,"width":1280,"height":720,"level":0}""" };
        int x = 640, y = 360;
        for (int f = 0; f < frames; f++)
        {
            int hit = Array.FindIndex(clicks, c => c.frame == f);
            if (hit >= 0) (x, y) = (clicks[hit].x, clicks[hit].y);
            lines.Add(hit >= 0
                ? $$"""{"dt":0.016666668,"x":{{x}},"y":{{y}},"presses":1,"releases":1}"""
                : $$"""{"dt":0.016666668,"x":{{x}},"y":{{y}}}""");
        }
        var path = Path.Combine(dir, "menu.jsonl");
        File.WriteAllLines(path, lines);
        return path;
    }

    private static PngImage Shot(string dir, int frames, string? tape = null)
    {
        var png = Path.Combine(dir, "menu.png");
        var args = new List<string> { "--frames", frames.ToString(), "--screenshot", png, "--data-dir", dir };
        if (tape != null) args.AddRange(["--play-input", tape]);
        var r = GameProcess.Run(args);
        Assert.True(r.ExitCode == 0, r.Stderr);
        return PngImage.Load(png);
    }

    private const int Play = 404, Hero = 590;

    [WindowFact]
    public void TheTitleSignSlidesDownBehindTheNameOfTheGame()
    {
        // The strip under the title board's top edge: sky while the sign waits above, wood once it has come down.
        var early = Shot(Progress(0), 20);
        Assert.True(early.Fraction(330, 34, 950, 46, Sky) > 0.9, "the sign waits out of view at first");
        var settled = Shot(Progress(0), 150);
        double wood = settled.Fraction(330, 34, 950, 46, Wood);
        Assert.True(wood > 0.9, $"the title board should have come down; {wood:P0} of the strip is wood");
    }

    [WindowFact]
    public void AFirstPlayOpensTheRingWithTheLumberjackInFront()
    {
        var dir = Progress(0);
        var image = Shot(dir, 200, Tape(dir, 200, (70, 640, Play)));
        double shirt = image.Fraction(615, 440, 665, 480, p => p.r > 2 * p.g && p.r > 2 * p.b && p.r > 35);
        Assert.True(shirt > 0.3, $"the lumberjack's red shirt should stand in the middle; {shirt:P0} is red");
        // The dimming layer darkens the screen's bottom, so the sign there is a deep brown.
        Assert.True(image.Fraction(500, 650, 780, 660, p => p.r > p.g + 8 && p.g > p.b + 6 && p.r > 35) > 0.8, "the name sign hangs under the character");
    }

    [WindowFact]
    public void BothLevelPagesShowStarsOpenTilesAndLocks()
    {
        static bool Orange((byte r, byte g, byte b) p) => p.r > 200 && p.g is > 120 and < 200 && p.b < 120;
        static bool Green((byte r, byte g, byte b) p) => p.g > 150 && p.r < 150 && p.b < 110;
        static bool Locked((byte r, byte g, byte b) p) => Math.Abs(p.r - p.g) < 40 && p.r is > 70 and < 170;

        var dir = Progress(14);
        var first = Shot(dir, 200, Tape(dir, 200, (70, 640, Play)));
        Assert.True(first.Fraction(235, 240, 295, 250, Orange) > 0.8, "level 1 is done: an orange tile");
        Assert.True(first.Fraction(985, 240, 1045, 250, Orange) > 0.8, "level 6 is done too");

        var second = Shot(dir, 260, Tape(dir, 260, (70, 640, Play), (160, 1206, 370)));
        Assert.True(second.Fraction(235, 240, 295, 250, Orange) > 0.8, "level 13 is done");
        Assert.True(second.Fraction(535, 240, 595, 250, Green) > 0.8, "level 15 is next: a green tile");
        Assert.True(second.Fraction(685, 240, 745, 250, Locked) > 0.8, "level 16 is locked");
    }
}
