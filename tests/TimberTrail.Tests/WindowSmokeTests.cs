namespace TimberTrail.Tests;

public class WindowSmokeTests
{
    [Fact]
    public void WithoutADisplayTheGameSaysSoAndExits2()
    {
        var r = GameProcess.Run(new[] { "--frames", "5", "--data-dir", GameProcess.TempDataDir() },
            env: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("no display", r.Stderr);
        Assert.Contains("--headless", r.Stderr);
    }

    [Fact]
    public void HeadlessRunPrintsOneSummaryLine()
    {
        var r = GameProcess.Run(new[] { "--headless", "--frames", "30", "--data-dir", GameProcess.TempDataDir() });
        Assert.Equal(0, r.ExitCode);
        Assert.Matches(@"^headless: 30 frames of the menu in .* s game", r.Stdout.Trim());
    }

    [Fact]
    public void AScreenshotShowsSkyAboveAndGroundBelow()
    {
        if (!GameProcess.HasDisplay) return;
        var png = Path.Combine(GameProcess.TempDataDir(), "smoke.png");
        var r = GameProcess.Run(new[] { "--frames", "30", "--screenshot", png, "--data-dir", GameProcess.TempDataDir() });
        Assert.True(r.ExitCode == 0, r.Stderr);
        var image = PngImage.Load(png);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        var sky = image.Average(0, 0, image.Width, 20);
        Assert.True(sky.b > 180 && sky.b > sky.r + 40, $"top rows should be sky blue, were {sky}");
        var ground = image.Average(0, image.Height - 20, image.Width, 20);
        Assert.True(ground.g > ground.r + 30 && ground.g > ground.b + 30, $"bottom rows should be grass green, were {ground}");
    }
}
