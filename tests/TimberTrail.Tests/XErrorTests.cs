using System.Diagnostics;

namespace TimberTrail.Tests;

/// <summary>
/// The window taken away from outside, as a window manager or a script might: the game logs it and closes as on
/// its close button (exit 0), with the recording finished and the saved progress whole, instead of dying in Xlib.
/// </summary>
public class XErrorTests
{
    [WindowTheory(Xdotool = true)]
    [InlineData("windowclose", "warning: X error: ")]                          // the window destroyed under the game
    [InlineData("windowkill", "warning: The connection to the X display was lost")] // the client's connection killed
    public async Task TakingTheWindowAwayClosesTheGameAsTheCloseButtonDoes(string xdotool, string said)
    {
        var progress = new SavedProgress();
        var wav = Path.Combine(GameProcess.TempDataDir(), "run.wav");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { GameProcess.GameDll, "--data-dir", progress.Dir, "--record-audio", wav }) info.ArgumentList.Add(a);
        info.Environment["TIMBERTRAIL_SOUND_DEVICE"] = "off";
        using var game = Process.Start(info)!;
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            var window = WaitForWindow(game.Id);
            Thread.Sleep(1000); // a few frames into the run, recording and all
            Assert.True(CanRun("xdotool", xdotool, window), $"xdotool {xdotool} {window} failed");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not close");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        game.WaitForExit();
        var err = await stderr;
        var output = await stdout;

        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {err}");
        Assert.Single(err.Split('\n'), l => l.StartsWith(said));
        Assert.DoesNotContain("X Error of failed request", err);
        Assert.DoesNotContain("error", output, StringComparison.OrdinalIgnoreCase);
        var bytes = File.ReadAllBytes(wav);
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));  // the header was finished, not left at the start
        Assert.Equal(bytes.Length - 44, BitConverter.ToInt32(bytes, 40));
        progress.AssertUntouched();
    }

    private static string WaitForWindow(int pid)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "search", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture) }) info.ArgumentList.Add(a);
            using var search = Process.Start(info)!;
            var found = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            search.WaitForExit();
            if (found.Length > 0) return found[0];
            Thread.Sleep(200);
        }
        throw new TimeoutException("the game's window never appeared");
    }

    private static bool CanRun(string tool, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
