using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

public class VerifyCommandTests
{
    private static string ShippedLevels => Path.Combine(GameProcess.RepoRoot, "content", "levels");

    /// <summary>A copy of the shipped levels, with changes.</summary>
    private static string LevelCopy(Action<string> change)
    {
        var dir = GameProcess.TempDataDir();
        foreach (var file in Directory.GetFiles(ShippedLevels, "*.json")) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        change(dir);
        return dir;
    }

    [Fact]
    public void VerifyOfLevelOneOnAFreshDataFolderGoesThroughTheTutorialToThreeStarsAndSavesThem()
    {
        var data = GameProcess.TempDataDir();
        var result = GameProcess.Run(["verify", "--level", "1", "--data-dir", data, "--seed", "3"]);
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        Assert.Matches(new Regex(@"^level 1: completed, 3 stars, coins 12/12, \d+\.\d s game, \d+\.\d\d s wall$"), result.Stdout.Trim());
        var prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("\"1level\": 3", prefs);
        Assert.Contains("\"levelsCompleted\": 1", prefs);
        Assert.Contains("\"tutorialCompleted\"", prefs);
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
            File.WriteAllText(path, text[..cut] + "\n  ]\n}\n");
        });
        var result = GameProcess.Run(["verify", "--all", "--levels", levels, "--data-dir", GameProcess.TempDataDir()]);
        Assert.Equal(1, result.ExitCode);
        var lines = result.Stdout.Trim().Split('\n');
        Assert.Matches(new Regex(@"^level 1: died at x = \d+\.\d \(kill volume\), coins \d+/12$"), lines[0]);
        Assert.Matches(new Regex(@"^level 2: completed, 3 stars, coins 13/13, "), lines[1]);
        Assert.Contains("verify: level 1 (1 of 3)", result.Stderr);
    }

    [Fact]
    public void VerifyCheckNamesEveryErrorWithFileLineAndEntryAndFailsOnABadFile()
    {
        var good = GameProcess.Run(["verify", "--check"]);
        Assert.True(good.ExitCode == 0, good.Stdout + good.Stderr);
        Assert.Contains("level 1: ok", good.Stdout);

        var levels = LevelCopy(dir =>
        {
            var path = Path.Combine(dir, "level-1.json");
            File.WriteAllText(path, File.ReadAllText(path).Replace("\"kind\": \"killVolume\", \"id\": \"first gap\"", "\"kind\": \"killVolme\", \"id\": \"first gap\""));
        });
        var bad = GameProcess.Run(["verify", "--check", "--levels", levels]);
        Assert.Equal(1, bad.ExitCode);
        Assert.Matches(new Regex(@"level-1\.json:\d+:\d+: entry 2 \(id ""first gap""\), field ""kind"": unknown kind ""killVolme""; nearest known: killVolume"), bad.Stdout);
        Assert.Contains("level 1: 1 error", bad.Stdout);
    }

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
    public void AHeadlessRunOfABrokenLevelFromLevelsEndsWithTheLoadersMessageInsteadOfPlayingTheMenu()
    {
        var levels = LevelCopy(dir => File.WriteAllText(Path.Combine(dir, "level-1.json"), "{ \"name\": \"cut off\", "));
        var result = GameProcess.Run(["--headless", "--level", "1", "--frames", "30", "--levels", levels, "--data-dir", GameProcess.TempDataDir()]);
        Assert.True(result.ExitCode == 2, result.Stdout + result.Stderr);
        Assert.Equal("", result.Stdout);
        Assert.Contains("timbertrail: level-1.json:1:", result.Stderr);
        Assert.Contains("broken JSON", result.Stderr);
    }

    [Fact]
    public void AutoplayOfLevelOneInAWindowDrawsTheRoadDownIntoTheLongGap()
    {
        if (!GameProcess.HasDisplay) return;
        var data = GameProcess.TempDataDir();
        var path = Path.Combine(data, "level1.png");
        var result = GameProcess.Run(["--level", "1", "--autoplay", "--frames", "880", "--screenshot", path, "--data-dir", data]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = PngImage.Load(path);
        // Frame 880 of the fixed-step run: the runner at the long gap's edge, the road sagging across the gap below
        // the straight line (for the low coins) in front of the ravine's grey rock.
        var road = png.AverageBox(740, 565, 60, 22);
        var rock = png.AverageBox(560, 640, 380, 60);
        Assert.True(road.r > road.b + 40, $"no road low in the gap: {road}");
        Assert.True(MathF.Abs(rock.r - rock.b) < 25f && MathF.Abs(rock.g - rock.b) < 25f, $"no ravine under the road: {rock}");
    }
}
