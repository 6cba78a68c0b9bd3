/*
 * Checks that verify --run accepts a recorded run only when replaying it gives the result it
 * states. The game plays level 2 once and that recording is shared; each case then spoils its own
 * copy of the text, or the level files, in one way. The spoiled copy goes to a fresh folder, and
 * the single stdout line and the exit code tell whether it was refused for the right reason.
 */
using System.Text.RegularExpressions;

namespace TimberTrail.Tests.Cli;

public class RunCheckTests
{
    /// <summary>
    /// Lazy plays the level on first use and hands the same string to each case. Strings cannot
    /// change, so one case's edit never reaches another; a failed play is remembered too and fails
    /// them all.
    /// </summary>
    private static readonly Lazy<string> BestRun = new(() =>
    {
        var data = GameProcess.TempDataDir();
        var played = GameProcess.Run(["--level", "2", "--autoplay", "--headless", "--data-dir", data]);
        Assert.True(played.ExitCode == 0, played.Stdout + played.Stderr);
        return File.ReadAllText(Path.Combine(data, "runs", "level-2-best.jsonl"));
    });

    /// <summary>The one stroke point of the run's middle frame moved 40 pixels to the right.</summary>
    private static string MovePoint(string run)
    {
        var lines = run.Split('\n');
        // The search starts a third of the way in, at index 100 of 300 lines, and takes the first
        // frame from there with the pointer down.
        int middle = Array.FindIndex(lines, lines.Length / 3, line => line.Contains("\"down\":true"));
        lines[middle] = Regex.Replace(lines[middle], "\"x\":([0-9.]+)", m => $"\"x\":{float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) + 40f}");
        return string.Join('\n', lines);
    }

    public static TheoryData<string, int, string> Cases() => new()
    {
        { "as kept", 0, @"^run level-2-best\.jsonl: level 2, completed, 3 stars, coins 13/13 — matches$" },
        { "a stroke point moved", 1, @"^run level-2-best\.jsonl: does not replay to its result$" },
        { "the level file changed", 1, @"^run level-2-best\.jsonl: recorded on another version of level 2$" },
        { "cut short", 1, @"^run level-2-best\.jsonl: cannot be read: .*level-2-best\.jsonl.* line \d+" },
        { "a path in its result", 1, @"^run level-2-best\.jsonl: cannot be read: .*line \d+.*not a valid result" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARunProvesItselfByReplayingAndIsRefusedInOneLineOtherwise(string change, int exit, string line)
    {
        var dir = GameProcess.TempDataDir();
        var run = BestRun.Value;
        var levels = Path.Combine(GameProcess.RepoRoot, "content", "levels");
        // "as kept" has no branch here, so the run and the shipped levels go through unchanged.
        switch (change)
        {
            case "a stroke point moved": run = MovePoint(run); break;
            case "cut short": run = run[..(run.Length / 2)]; break;
            case "a path in its result": run = run.TrimEnd('\n').Replace("{\"result\":\"completed\",", "{\"result\":\"completed\",\"file\":\"/etc/passwd\",") + "\n"; break;
            case "the level file changed":
                levels = Path.Combine(dir, "levels");
                Directory.CreateDirectory(levels);
                foreach (var file in Directory.GetFiles(Path.Combine(GameProcess.RepoRoot, "content", "levels"), "*.json"))
                    File.Copy(file, Path.Combine(levels, Path.GetFileName(file)));
                // A trailing newline leaves the level's JSON meaning the same, so this case passes
                // only if the run is tied to the file's exact content.
                File.AppendAllText(Path.Combine(levels, "level-2.json"), "\n");
                break;
        }
        // The expected lines begin with this file name, so the two must change together.
        var path = Path.Combine(dir, "level-2-best.jsonl");
        File.WriteAllText(path, run);

        var result = GameProcess.Run(["verify", "--run", path, "--levels", levels]);

        Assert.True(result.ExitCode == exit, result.Stdout + result.Stderr);
        var lines = result.Stdout.Trim().Split('\n');
        Assert.Single(lines);
        Assert.Matches(new Regex(line), lines[0]);
    }
}
