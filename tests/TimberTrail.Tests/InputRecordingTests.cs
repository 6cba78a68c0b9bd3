using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

/// <summary>Input recorded from a real window and played back headless; keys from the window's one input path.</summary>
public class InputRecordingTests
{
    private static bool CanDrive => GameProcess.HasDisplay && Xdo.Available;

    /// <summary>The stderr line that states where the runner ended, bit for bit.</summary>
    private static string FinalPosition(GameProcess.Result r) =>
        r.Stderr.Split('\n').Select(l => l.Trim()).Single(l => l.StartsWith("final position: ", StringComparison.Ordinal));

    /// <summary>Waits until the recording holds <paramref name="seconds"/> of game time; the recorder writes every frame through.</summary>
    private static void WaitForGameTime(string file, double seconds, Task<GameProcess.Result> game)
    {
        var waited = Stopwatch.StartNew();
        while (RecordedSeconds(file) < seconds)
        {
            if (game.IsCompleted) throw new InvalidOperationException("The game ended early:\n" + game.Result.Stderr);
            if (waited.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException($"{file} never reached {seconds} s.");
            Thread.Sleep(20);
        }
    }

    private static double RecordedSeconds(string file)
    {
        if (!File.Exists(file)) return 0;
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        reader.ReadLine();
        double sum = 0;
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            try { sum += JsonDocument.Parse(line).RootElement.GetProperty("dt").GetSingle(); }
            catch (JsonException) { break; } // the line being written right now
        }
        return sum;
    }

    [Fact]
    public async Task AHandDrawnWindowedRoadRunReplaysHeadlessToTheSameVerdictAndTheSameBits()
    {
        if (!CanDrive) return;
        var dir = GameProcess.TempDataDir();
        var file = Path.Combine(dir, "road.jsonl");
        var recording = Task.Run(() => GameProcess.Run(["--demo", "road", "--record-input", file, "--data-dir", dir]));
        var window = Xdo.GameWindow();
        // A hand draws a ramp over the gap as a player would: down just before the runner nears it, across to the
        // far cliff in a third of a second, then held at the right edge while the view scrolls on, and up again.
        (double at, int x, int y)[] stroke =
        [
            (1.52, 966, 474), (1.60, 1019, 467), (1.68, 1072, 461), (1.76, 1124, 454), (1.84, 1168, 449),
            (2.00, 1168, 444), (2.20, 1168, 438), (2.45, 1167, 431),
        ];
        foreach (var (at, x, y) in stroke)
        {
            WaitForGameTime(file, at, recording);
            Xdo.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
            if (at == stroke[0].at) Xdo.Run("mousedown", "1");
        }
        WaitForGameTime(file, 2.47, recording);
        Xdo.Run("mouseup", "1");
        var recorded = await recording;

        var replayed = GameProcess.Run(["--headless", "--demo", "road", "--play-input", file, "--data-dir", dir]);
        var verdict = Regex.Match(recorded.Stdout, @"^road demo: (crossed|fell) at x = (\d+\.\d)");
        Assert.True(verdict.Success, recorded.Stdout + recorded.Stderr);
        // The ramp held: the runner made it over the gap (it ends at the water or beyond).
        Assert.True(double.Parse(verdict.Groups[2].Value, CultureInfo.InvariantCulture) > 19, recorded.Stdout);
        Assert.Equal(recorded.Stdout, replayed.Stdout);
        Assert.Equal(recorded.ExitCode, replayed.ExitCode);
        Assert.Equal(FinalPosition(recorded), FinalPosition(replayed));
    }

    [Fact]
    public void ASeededAutoplayEndsOnTheSameLineAndPositionHeadlessAndWindowed()
    {
        if (!GameProcess.HasDisplay) return;
        string[] run = ["--demo", "road", "--autoplay", "--seed", "7", "--data-dir", GameProcess.TempDataDir()];
        var headless = GameProcess.Run([.. run, "--headless"]);
        var windowed = GameProcess.Run(run);
        Assert.True(headless.ExitCode == 0, headless.Stderr);
        Assert.Equal(headless.ExitCode, windowed.ExitCode);
        Assert.Equal(headless.Stdout, windowed.Stdout);
        Assert.Equal(FinalPosition(headless), FinalPosition(windowed));
    }

    [Fact]
    public async Task EveryQuickTapOfF11TogglesFullScreenAndIsRecordedAsOnePress()
    {
        if (!CanDrive) return;
        var dir = GameProcess.TempDataDir();
        var file = Path.Combine(dir, "f11.jsonl");
        var game = Task.Run(() => GameProcess.Run(["--size", "800x600", "--record-input", file, "--data-dir", dir]));
        var window = Xdo.GameWindow();
        try
        {
            WaitForGameTime(file, 0.5, game);
            // Keys go to the window under the pointer on a display without a window manager.
            Xdo.Run("mousemove", "--window", window, "400", "300");
            (int, int)[] expected = [(1280, 720), (800, 600), (1280, 720), (800, 600)];
            foreach (var size in expected)
            {
                // A 12 ms tap: down and up again between two frames more often than not.
                Xdo.Run("keydown", "F11");
                Thread.Sleep(12);
                Xdo.Run("keyup", "F11");
                var waited = Stopwatch.StartNew();
                while (Xdo.Size(window) != size && waited.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(20);
                Assert.Equal(size, Xdo.Size(window));
            }
        }
        finally
        {
            int pid = int.Parse(Xdo.Run("getwindowpid", window).Trim(), CultureInfo.InvariantCulture);
            Process.GetProcessById(pid).Kill();
            await game;
        }
        int presses = File.ReadLines(file).Count(l => l.Contains("\"pressed\":[\"F11\"]", StringComparison.Ordinal));
        Assert.Equal(4, presses);
    }
}
