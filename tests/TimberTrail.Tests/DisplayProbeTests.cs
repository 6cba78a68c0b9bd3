namespace TimberTrail.Tests;

/// <summary>
/// Whatever the display variables say, a window run either gets a working X connection or ends with the one
/// clear line and exit 2; never a native crash, and the saved progress is left as it was.
/// </summary>
public class DisplayProbeTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData(null, "wayland-0")]
    [InlineData("", "wayland-0")]
    [InlineData(":4242", null)]
    [InlineData(":4242", "wayland-0")]
    [InlineData("not-a-display", null)]
    public void WithoutAWorkingXDisplayTheGameSaysSoAndExits2(string? display, string? wayland)
    {
        var progress = new SavedProgress();
        var r = GameProcess.Run(["--frames", "5", "--data-dir", progress.Dir],
            env: new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });
        Assert.Equal(2, r.ExitCode);
        var line = Assert.Single(r.Stderr.TrimEnd('\n').Split('\n'));
        Assert.StartsWith("timbertrail: no display to open a window on", line);
        Assert.Contains("--headless", line);
        Assert.Equal("", r.Stdout);
        progress.AssertUntouched();
    }

    [WindowFact]
    public void AWaylandVariableBesideAWorkingXDisplayStillOpensTheWindow()
    {
        var progress = new SavedProgress();
        var r = GameProcess.Run(["--frames", "3", "--data-dir", progress.Dir], env: new Dictionary<string, string?> { ["WAYLAND_DISPLAY"] = "wayland-0" });
        Assert.True(r.ExitCode == 0, r.Stderr);
        progress.AssertUntouched();
    }
}
