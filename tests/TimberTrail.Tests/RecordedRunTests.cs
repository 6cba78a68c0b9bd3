namespace TimberTrail.Tests;

/// <summary>
/// Runs that once ended the game, kept as the recordings that showed it (Recordings/), replayed headless to their
/// end. A hand-made recording is as good as one from a window: each line is a frame of pointer and keys.
/// </summary>
public class RecordedRunTests
{
    public static TheoryData<string> Recordings()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Folder, "*.jsonl").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(file));
        return data;
    }

    private static string Folder => Path.Combine(GameProcess.RepoRoot, "tests", "TimberTrail.Tests", "Recordings");

    /// <summary>
    /// level-1-restart-at-middle-then-fall: touch to start, draw nothing, die in the first gap, restart at the middle
    /// from the game over panel, fall into the long gap. The ragdoll of the second death used to fly apart into NaNs
    /// and take the process down inside the physics step.
    /// </summary>
    [Theory]
    [MemberData(nameof(Recordings))]
    public void ARecordingThatOnceCrashedPlaysToItsEndWithoutAFault(string recording)
    {
        var r = GameProcess.Run(["--headless", "--play-input", Path.Combine(Folder, recording), "--data-dir", GameProcess.TempDataDir()]);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stdout}{r.Stderr}");
        Assert.Matches(@"^headless: \d+ frames of level \d+ .*, 0 script faults\n$", r.Stdout);
        Assert.DoesNotContain("   at ", r.Stderr);
    }
}
