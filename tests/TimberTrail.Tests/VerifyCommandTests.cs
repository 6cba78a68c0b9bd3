/*
 * Tests the verify command and the loading of level files by running the game and reading its exit
 * code, its output and the files it leaves in the data folder. LevelCopy gives a test a folder of
 * levels it can damage, which is passed on with --levels, so the shipped files stay as they are.
 * TutorialDoneDataDir prepares the saved progress for runs that play or open level 1. Verify
 * answers 0 for success, 1 for a level that fails and 2 for a command it cannot carry out.
 */
using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

public class VerifyCommandTests
{
    private static string ShippedLevels => Path.Combine(GameProcess.RepoRoot, "content", "levels");

    /// <summary>A data folder whose player has been through the tutorial; the Tutorial script that starts level 1 on a touch is not in the game yet.</summary>
    private static string TutorialDoneDataDir()
    {
        var dir = GameProcess.TempDataDir();
        // Must be written before the game starts; it is the same file and key that the game itself
        // saves after the first touch on level 1.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{ \"tutorialCompleted\": 1 }");
        return dir;
    }

    /// <summary>A copy of the shipped levels, with changes.</summary>
    private static string LevelCopy(Action<string> change)
    {
        var dir = GameProcess.TempDataDir();
        // Takes the solution files along too, since they also end in .json.
        foreach (var file in Directory.GetFiles(ShippedLevels, "*.json")) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        change(dir);
        return dir;
    }

    [Fact]
    public void VerifyOfLevelOnePlaysItToTheEndAndSavesIntoTheDataFolder()
    {
        var data = TutorialDoneDataDir();
        var result = GameProcess.Run(["verify", "--level", "1", "--data-dir", data, "--seed", "3"]);
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        Assert.Matches(new Regex(@"^level 1: completed, 1 star, coins 0/0, \d+\.\d s game, \d+\.\d\d s wall$"), result.Stdout.Trim());
        // The verdict on stdout does not show that anything was stored, so the files are read as
        // well.
        var prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("\"1level\": 1", prefs);
        Assert.Contains("\"levelsCompleted\": 1", prefs);
        Assert.Contains("LevelCompleted1", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
    }

    [Fact]
    public void VerifyAllReportsProgressOnStderrAndFailsALevelWhoseSolutionFallsShort()
    {
        var levels = LevelCopy(dir =>
        {
            var path = Path.Combine(dir, "level-1.solution.json");
            var text = File.ReadAllText(path);
            // Drop the stroke over the long gap.
            int cut = text.LastIndexOf(",\n    {", StringComparison.Ordinal);
            // The cut falls before the comma that precedes the last entry, so the shortened list
            // has no trailing comma and needs just its closing brackets. If the layout of the file
            // changes and the text is not found, cut is -1 and the slice throws.
            File.WriteAllText(path, text[..cut] + "\n  ]\n}\n");
        });
        var result = GameProcess.Run(["verify", "--all", "--levels", levels, "--data-dir", TutorialDoneDataDir()]);
        Assert.Equal(1, result.ExitCode);
        Assert.Matches(new Regex(@"^level 1: died at x = \d+\.\d \(kill volume\), coins 0/0$"), result.Stdout.Trim());
        // "1 of 1" holds while the shipped folder has a single level; a second one changes this
        // count and the stdout matched above.
        Assert.Contains("verify: level 1 (1 of 1)", result.Stderr);
    }

    [Fact]
    public void VerifyCheckNamesEveryErrorWithFileLineAndEntryAndFailsOnABadFile()
    {
        // The untouched levels must pass first, so that the error below can be put down to the
        // edit.
        var good = GameProcess.Run(["verify", "--check"]);
        Assert.True(good.ExitCode == 0, good.Stdout + good.Stderr);
        Assert.Contains("level 1: ok", good.Stdout);

        var levels = LevelCopy(dir =>
        {
            // The id is part of the searched text so that no other kill volume is changed. If the
            // text is not found, Replace changes nothing and the check exits with 0, which fails
            // the test.
            var path = Path.Combine(dir, "level-1.json");
            File.WriteAllText(path, File.ReadAllText(path).Replace("\"kind\": \"killVolume\", \"id\": \"first gap\"", "\"kind\": \"killVolme\", \"id\": \"first gap\""));
        });
        var bad = GameProcess.Run(["verify", "--check", "--levels", levels]);
        Assert.Equal(1, bad.ExitCode);
        // Line and column may be any numbers, so moving the entry within its line or file does no
        // harm, but it must remain entry 1.
        Assert.Matches(new Regex(@"level-1\.json:\d+:\d+: entry 1 \(id ""first gap""\), field ""kind"": unknown kind ""killVolme""; nearest known: killVolume"), bad.Stdout);
        Assert.Contains("level 1: 1 error", bad.Stdout);
    }

    /// <summary>
    /// The last case relies on there being no solution for level 7.
    /// </summary>
    [Theory]
    [InlineData(new[] { "verify" }, "exactly one of")]
    [InlineData(new[] { "verify", "--check", "--levels", "/nonexistent/levels" }, "no such folder")]
    [InlineData(new[] { "verify", "--level", "7" }, "no solution file")]
    public void AMistakenVerifyOrAutoplaySaysWhatToDo(string[] args, string hint)
    {
        var result = GameProcess.Run(args);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(hint, result.Stderr);
    }

    [Fact]
    public void TheGameReadsABrokenLevelFromLevelsAndShowsTheMenuInstead()
    {
        var levels = LevelCopy(dir => File.WriteAllText(Path.Combine(dir, "level-1.json"), "{ \"name\": \"cut off\", "));
        var result = GameProcess.Run(["--headless", "--level", "1", "--frames", "30", "--levels", levels, "--data-dir", TutorialDoneDataDir()]);
        // A broken level does not end the game: the run goes on to its 30 frames and exits with 0,
        // where verify --check would give 1.
        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("error: Level 1 cannot be loaded (1 error):", result.Stderr);
        Assert.Contains("level-1.json:1:", result.Stderr);
        Assert.Contains("broken JSON", result.Stderr);
    }

    [Fact]
    public void AutoplayOfLevelOneInAWindowDrawsTheRoadOverTheLongGap()
    {
        if (!GameProcess.HasDisplay) return;
        var data = TutorialDoneDataDir();
        var path = Path.Combine(data, "level1.png");
        var result = GameProcess.Run(["--level", "1", "--autoplay", "--frames", "800", "--screenshot", path, "--data-dir", data]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = PngImage.Load(path);
        // Frame 800 of the fixed-step run: the runner at the long gap's edge, a band of logs across the gap to the right.
        var road = png.AverageBox(650, 458, 400, 14);
        var below = png.AverageBox(650, 650, 400, 40);
        // The two checks pull in opposite directions, red over blue on the road and blue over red
        // beneath it, so neither solid ground nor an empty gap can pass both.
        Assert.True(road.r > road.b + 40, $"no road over the gap: {road}");
        Assert.True(below.b > below.r + 30, $"the gap is not open under the road: {below}");
    }
}
