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
}
