/*
 * Runs the game as a separate process and judges it from outside, by exit code, printed summary
 * and saved screenshot; the headless cases need no display, while the screenshot case is skipped
 * without one.
 */
namespace TimberTrail.Tests;

public class WindowSmokeTests
{
    [Theory]
    [InlineData("0", "the menu")]
    [InlineData("1", "level 1")]
    public void AHeadlessRunOf600FramesPrintsOneSummaryLine(string level, string what)
    {
        // No frame count is passed, so the 600 expected below is the headless run's own default.
        var r = GameProcess.Run(new[] { "--headless", "--level", level, "--data-dir", GameProcess.TempDataDir() });
        Assert.True(r.ExitCode == 0, r.Stderr);
        // The anchors, and a dot that stops at newlines, make any extra line on stdout fail the
        // match.
        Assert.Matches($@"^headless: 600 frames of {what} in [0-9.]+ s wall .*, [0-9.]+ s game, scene Game, 0 script faults$", r.Stdout.Trim());
    }

    [WindowFact]
    public void AScreenshotShowsSkyAboveAndGroundBelow()
    {
        var png = Path.Combine(GameProcess.TempDataDir(), "smoke.png");
        var r = GameProcess.Run(new[] { "--frames", "30", "--screenshot", png, "--data-dir", GameProcess.TempDataDir() });
        Assert.True(r.ExitCode == 0, r.Stderr);
        // Only the last line is compared, so earlier output is allowed.
        Assert.Equal($"screenshot: {png} after 30 frames, 0 script faults", r.Stdout.Trim().Split('\n')[^1]);
        var image = PngImage.Load(png);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        double sky = image.Fraction(0, 0, image.Width, 20, p => p.b > 180 && p.b > p.r + 40);
        Assert.True(sky > 0.95, $"top rows should be sky blue; {sky:P0} were");
        // Blue must trail the stronger of red and green by more than 30: (90, 160, 60) passes,
        // since 90 < 160.
        double ground = image.Fraction(0, image.Height - 20, image.Width, image.Height, p => p.b + 30 < Math.Max(p.r, p.g));
        Assert.True(ground > 0.95, $"bottom rows should be ground (grass or earth); {ground:P0} were");
    }
}
