using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

public class SoakTests
{
    /// <summary>
    /// The short tour (menu, character ring, level board, level 1 with a pause, a fall, a restart at the flag and home
    /// from the pause board, then the quit dialog) written headless and played back in a window: the window's run must
    /// go through the same scenes at the same frames, every scene must hold as many objects as the first of its kind,
    /// and no script may fault.
    /// </summary>
    [WindowFact]
    public void TheShortTourPlaysInAWindowThroughTheScenesItWasWrittenWithAndLeavesNothingBehind()
    {
        var dir = GameProcess.TempDataDir();
        var tape = Path.Combine(dir, "tour.jsonl");
        var recorded = GameProcess.Run(["--headless", "--tour", "0", "--census", "--size", "640x360", "--record-input", tape, "--data-dir", Path.Combine(dir, "recorded")]);
        Assert.True(recorded.ExitCode == 0, recorded.Stdout + recorded.Stderr);
        var loads = Loads(recorded.Stderr);
        Assert.Equal(["menu", "level 1", "level 1 at the flag", "menu"], loads.Select(l => Regex.Match(l, @": ([^,]+),").Groups[1].Value));

        var replayed = GameProcess.Run(["--play-input", tape, "--census", "--data-dir", Path.Combine(dir, "replayed")], TimeSpan.FromSeconds(150));
        Assert.True(replayed.ExitCode == 0, replayed.Stdout + replayed.Stderr);
        Assert.Equal(loads, Loads(replayed.Stderr));
        Assert.Matches(new Regex(@"^census: \d+ frames, .*; 4 scene loads, every scene held as many objects as the first of its kind; .*, 0 script faults$"), replayed.Stdout.Trim());
    }

    [Fact]
    public void ATourThatCannotCompleteALevelSaysWhereItStoodAndQuitsWithExitOne()
    {
        var levels = LevelCopies.LevelOneFallingShort();
        var result = GameProcess.Run(["--headless", "--tour", "1", "--levels", levels, "--data-dir", GameProcess.TempDataDir()]);
        Assert.True(result.ExitCode == 1, result.Stdout + result.Stderr);
        Assert.Matches(new Regex(@"error: tour stuck after \d+\.\d min of game \(frame \d+\): level 1's solution did not complete it in three tries"), result.Stderr);
    }

    /// <summary>Each load's line without its working set, which no two runs share.</summary>
    private static List<string> Loads(string stderr) =>
        [.. Regex.Matches(stderr, @"^census: (load \d+ at frame \d+: [^,]+, \d+ objects and \d+ ghost logs), working set", RegexOptions.Multiline).Select(m => m.Groups[1].Value)];
}
