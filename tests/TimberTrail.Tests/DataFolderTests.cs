using System.Diagnostics;

namespace TimberTrail.Tests;

/// <summary>The data folder as real machines share or refuse it: the game runs on, says so once, and loses no save.</summary>
public class DataFolderTests
{
    [Fact]
    public async Task ASecondCopyOnTheSameFolderIsToldOnceThatTheFirstOwnsTheProgress()
    {
        var progress = new SavedProgress();
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { GameProcess.GameDll, "--headless", "--frames", "100000000", "--data-dir", progress.Dir }) info.ArgumentList.Add(a);
        using var first = Process.Start(info)!;
        var firstErr = first.StandardError.ReadToEndAsync();
        try
        {
            WaitUntilLocked(Path.Combine(progress.Dir, "prefs.lock"), first);
            var second = GameProcess.Run(["--headless", "--frames", "3", "--data-dir", progress.Dir]);

            Assert.True(second.ExitCode == 0, second.Stderr);
            var line = Assert.Single(second.Stderr.TrimEnd('\n').Split('\n'));
            Assert.StartsWith($"warning: Another TimberTrail is running on '{progress.Dir}' and owns the progress there", line);
            Assert.StartsWith("headless: 3 frames of the menu", second.Stdout);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
        }
        await first.WaitForExitAsync();
        Assert.DoesNotContain("Another TimberTrail", await firstErr);
        progress.AssertUntouched();
    }

    [Fact]
    public void ADefaultFolderThatRefusesWritesKeepsProgressInMemoryAndSaysSoOnce()
    {
        var r = GameProcess.Run(["--headless", "--frames", "3"], env: new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/sys/timbertrail-test" });
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Single(r.Stderr.Split('\n'), l => l.StartsWith("warning: Progress cannot be saved in '/sys/timbertrail-test/timbertrail'"));
        Assert.StartsWith("headless: 3 frames of the menu", r.Stdout);
    }

    /// <summary>
    /// Until the first copy has the lock file open, read from its open files rather than by trying the lock, which
    /// would take it from the first copy for that moment.
    /// </summary>
    private static void WaitUntilLocked(string lockPath, Process owner)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(30) && !owner.HasExited)
        {
            try
            {
                foreach (var fd in Directory.GetFiles($"/proc/{owner.Id}/fd"))
                    if (new FileInfo(fd).LinkTarget == lockPath)
                    {
                        Thread.Sleep(200); // the lock is taken right after the open
                        return;
                    }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A descriptor closed while we looked; look again.
            }
            Thread.Sleep(50);
        }
        throw new TimeoutException("the first copy never took the data folder");
    }
}
