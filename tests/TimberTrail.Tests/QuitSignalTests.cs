/*
 * Signals a running game and checks that it shuts down in order. SignalDuringALevel starts the
 * game with an input recording, waits in WaitForFrames until that file shows the level running,
 * sends the signal through libc's kill and collects the result. It then checks the exit code, the
 * message, the saved progress and the recording.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace TimberTrail.Tests;

/// <summary>A desktop logging out (SIGTERM) or Ctrl+C in a terminal (SIGINT) during a level ends the game as its own quit would.</summary>
public partial class QuitSignalTests
{
    private const int SigInt = 2;
    private const int SigTerm = 15;

    /// <summary>
    /// Returns 0 once the signal is sent and -1 on failure, which is why the caller asserts 0.
    /// </summary>
    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);

    [Theory]
    [InlineData(SigTerm, "SIGTERM")]
    [InlineData(SigInt, "SIGINT")]
    public void ASignalDuringAHeadlessLevelEndsTheRunWithExitZeroItsProgressWholeAndItsRecordingOnAWholeLine(int signal, string name) =>
        SignalDuringALevel(signal, name, headless: true);

    [WindowFact]
    public void ASignalDuringALevelInTheWindowEndsItTheSameWay() => SignalDuringALevel(SigTerm, "SIGTERM", headless: false);

    private static void SignalDuringALevel(int signal, string name, bool headless)
    {
        var progress = new SavedProgress();
        var tape = Path.Combine(progress.Dir, "run.jsonl");
        // The headless run gets a huge frame count so that it's still going when the signal comes;
        // the window run has no limit.
        string[] args = [.. headless ? ["--headless", "--frames", "100000000"] : Array.Empty<string>(), "--level", "1", "--data-dir", progress.Dir, "--record-input", tape];
        using var game = GameProcess.Start(args);
        WaitForFrames(tape, 30, game);
        Assert.Equal(0, kill(game.Id, signal));
        var r = GameProcess.Finish(game, args, TimeSpan.FromSeconds(30));

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}");
        Assert.Contains($"timbertrail: stopped by {name}; your progress is saved.", r.Stderr);
        progress.AssertUntouched();
        var recorded = File.ReadAllText(tape);
        Assert.EndsWith("\n", recorded);
        // Parse throws on a line cut off halfway, so this loop is itself the check.
        foreach (var line in recorded.Split('\n', StringSplitOptions.RemoveEmptyEntries)) JsonDocument.Parse(line).Dispose();
    }

    /// <summary>The recorder writes every frame through, so its lines tell that the level is running.</summary>
    private static void WaitForFrames(string file, int frames, Process game)
    {
        var waited = Stopwatch.StartNew();
        // The recording opens with a header line, so 30 frames means 31 lines, hence <= and not <.
        while (Lines(file) <= frames)
        {
            // Checked on each round so that an early exit reports the game's own error output
            // instead of running into the timeout.
            if (game.HasExited) throw new InvalidOperationException($"The game ended before the signal, with {game.ExitCode}:\n{game.StandardError.ReadToEnd()}");
            if (waited.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException($"{file} never held {frames} frames.");
            Thread.Sleep(20);
        }
    }

    private static int Lines(string file)
    {
        if (!File.Exists(file)) return 0;
        // The game still has the file open for writing, so the reader must share write access.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        int lines = 0;
        // Counting newlines leaves out a line that is only partly written.
        for (int b = stream.ReadByte(); b >= 0; b = stream.ReadByte()) if (b == '\n') lines++;
        return lines;
    }
}
