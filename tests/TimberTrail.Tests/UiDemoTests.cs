using System.Diagnostics;
using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

public class UiDemoTests
{
    /// <summary>
    /// The five colour tests do not overlap, so a pixel counts for one of them at most. For example
    /// (230, 150, 60) is orange: its red is too high for Green and its green too high for Red.
    /// </summary>
    private static bool Orange((byte r, byte g, byte b) c) => c.r > 200 && c.g is > 120 and < 190 && c.b < 110;
    private static bool Green((byte r, byte g, byte b) c) => c.g > 150 && c.r < 150 && c.b < 110;
    private static bool Red((byte r, byte g, byte b) c) => c.r > 170 && c.g < 100 && c.b < 90;
    private static bool Cream((byte r, byte g, byte b) c) => c.r > 235 && c.g > 225 && c.b > 195;
    private static bool Outline((byte r, byte g, byte b) c) => c.r < 90 && c.g < 60 && c.b < 40;

    [WindowFact]
    public void TheGalleryShowsColouredButtonsAndOutlinedText()
    {
        var shot = Path.Combine(GameProcess.TempDataDir(), "ui.png");
        var r = GameProcess.Run(new[] { "--demo", "ui", "--frames", "30", "--screenshot", shot, "--data-dir", GameProcess.TempDataDir() });
        Assert.True(r.ExitCode == 0, r.Stderr);
        var png = PngImage.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        // The pause button (top right) is an orange disc, the resume button (bottom row, centre) a green one.
        Assert.InRange(png.Fraction(1184, 30, 1244, 90, Orange), 0.35, 1.0);
        Assert.InRange(png.Fraction(610, 634, 670, 694, Green), 0.35, 1.0);
        // The title ribbon is red with cream letters outlined in dark brown.
        Assert.InRange(png.Fraction(430, 112, 850, 180, Red), 0.3, 0.9);
        Assert.InRange(png.Fraction(490, 125, 790, 168, Cream), 0.08, 0.6);
        Assert.InRange(png.Fraction(490, 125, 790, 168, Outline), 0.05, 0.6);
        // The coin counter's "7/12" is there too.
        Assert.InRange(png.Fraction(100, 35, 200, 78, Cream), 0.08, 0.6);
    }

    [WindowFact(Xdotool = true)]
    public void RealMouseClicksPressTheButtonUnderThemAndKeyTapsArrive()
    {
        var (game, first) = RunningGame.Start(new[] { "--demo", "ui", "--frames", "200000", "--data-dir", GameProcess.TempDataDir() }, "ui demo: ");
        using (game)
        {
            var at = new Dictionary<string, (int x, int y)>();
            for (var line = first; ; line = game.NextLine("the demo to say where its buttons are"))
            {
                var m = Regex.Match(line, @"^ui demo: (\w+) at (\d+),(\d+)$");
                if (m.Success) at[m.Groups[1].Value] = (int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value));
                if (at.Count == 5) break;
            }
            var window = Xdotool("search", "--sync", "--name", "^TimberTrail$").Split('\n')[0].Trim();

            // A click as xdotool makes it: press and release back to back, between two frames.
            Xdotool("mousemove", "--window", window, $"{at["Pause"].x}", $"{at["Pause"].y}", "click", "1");
            Assert.Equal("ui demo: pressed PauseMenu.Pause", game.NextLine("the pause button to report its press"));

            // The next button is not pressable; a slow click on it says nothing, a slow click on home does.
            Xdotool("mousemove", "--window", window, $"{at["Next"].x}", $"{at["Next"].y}", "mousedown", "1", "sleep", "0.1", "mouseup", "1");
            Xdotool("mousemove", "--window", window, $"{at["Home"].x}", $"{at["Home"].y}", "mousedown", "1", "sleep", "0.1", "mouseup", "1");
            Assert.Equal("ui demo: pressed PauseMenu.LoadMenu", game.NextLine("the home button to report its press"));

            // Level buttons sit in the scroll view: they fire on the release of a click that did not drag.
            Xdotool("mousemove", "--window", window, $"{at["Level3"].x}", $"{at["Level3"].y}", "click", "1");
            Assert.Equal("ui demo: pressed LevelSelect.LoadLevel(3)", game.NextLine("the level button to report its press"));

            // A key tap as xdotool makes it is also over between two frames.
            Xdotool("key", "space");
            Assert.Equal("ui demo: key Space", game.NextLine("the space key to be reported"));
        }
    }

    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Read to the end before waiting, since a tool blocked on a full pipe would not exit.
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(30_000)) { p.Kill(); throw new TimeoutException("xdotool " + string.Join(' ', args)); }
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        return output;
    }
}
