/*
 * Runs the verify command in its several modes and checks exit codes, report lines and saved
 * files. Full plays look at the prefs and analytics left in the data folder, checks and par
 * writing work on altered copies of the shipped levels, and trial plays and jittered tries look at
 * the one-line summary. ShippedPar and SetPar read and rewrite the par line in a level's text,
 * while WithoutWallTimes and EventNames strip what may differ between runs that should agree. The
 * last two tests start the game itself rather than verify.
 */
using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

public class VerifyCommandTests
{
    [Fact]
    public void VerifyOfLevelOneOnAFreshDataFolderGoesThroughTheTutorialToThreeStarsAndSavesThem()
    {
        var data = GameProcess.TempDataDir();
        var result = GameProcess.Run(["verify", "--level", "1", "--data-dir", data, "--seed", "3"]);
        Assert.True(result.ExitCode == 0, result.Stdout + result.Stderr);
        // The \1 repeats the captured log count, so the line matches only when logs and par are
        // equal: "90 logs, par 90" passes and "90 logs, par 91" does not.
        Assert.Matches(new Regex(@"^level 1: completed, 3 stars, coins 12/12, \d+\.\d s game, \d+\.\d\d s wall, (\d+) logs, par \1$"), result.Stdout.Trim());
        var prefs = File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("\"1level\": 3", prefs);
        Assert.Contains("\"levelsCompleted\": 1", prefs);
        Assert.Contains("\"tutorialCompleted\"", prefs);
        Assert.Contains("LevelCompleted1", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
    }

    [Fact]
    public void VerifyAllReportsProgressOnStderrAndFailsALevelWhoseSolutionFallsShort()
    {
        var levels = LevelCopies.LevelOneFallingShort();
        var result = GameProcess.Run(["verify", "--all", "--levels", levels, "--data-dir", GameProcess.TempDataDir()]);
        // One failed level is enough for exit 1, though level 2 completes with three stars.
        Assert.Equal(1, result.ExitCode);
        var lines = result.Stdout.Trim().Split('\n');
        Assert.Matches(new Regex(@"^level 1: died at x = \d+\.\d \(kill volume\), coins \d+/12$"), lines[0]);
        Assert.Matches(new Regex(@"^level 2: completed, 3 stars, coins 13/13, "), lines[1]);
        // The expected total is counted from the solution files in the folder, so adding a solved
        // level does not break this test.
        int solved = Directory.GetFiles(levels, "level-*.solution.json").Length;
        Assert.Contains($"verify: 0 of {solved} levels done", result.Stderr);
        Assert.Contains($"verify: {solved} of {solved} levels done", result.Stderr);
    }

    [Fact]
    public void LevelsPlayedSideBySideGiveTheLinesAndTheSavedProgressOfPlaysOneAfterAnother()
    {
        // Level 1's play fails, so the best stars saved before must survive it; the player's music switch too.
        var levels = LevelCopies.LevelOneFallingShort();
        // Plays all levels with the given number of jobs on a data folder that already holds
        // progress, and returns that folder so that its files can be compared.
        string Played(string jobs, out GameProcess.Result result)
        {
            var data = GameProcess.TempDataDir();
            File.WriteAllText(Path.Combine(data, "prefs.json"), """{ "1level": 3, "levelsCompleted": 1, "musicOn": 0, "tutorialCompleted": 1 }""");
            result = GameProcess.Run(["verify", "--all", "--jobs", jobs, "--levels", levels, "--data-dir", data]);
            return data;
        }
        var apart = Played("4", out var sideBySide);
        var together = Played("1", out var oneByOne);

        // Four jobs must print the same lines in the same order as one; only the wall times are
        // cut out first. The exit code is 1 because level 1 falls short.
        Assert.Equal((1, WithoutWallTimes(oneByOne.Stdout)), (sideBySide.ExitCode, WithoutWallTimes(sideBySide.Stdout)));
        var prefs = File.ReadAllText(Path.Combine(apart, "prefs.json"));
        Assert.Equal(File.ReadAllText(Path.Combine(together, "prefs.json")), prefs);
        Assert.Contains("\"1level\": 3", prefs);
        Assert.Contains("\"musicOn\": 0", prefs);
        // Level 2 was not in the prefs written before the run, so its stars must come from the
        // plays.
        Assert.Contains("\"2level\": 3", prefs);
        // Names are compared in file order, so events of plays that ran side by side must still be
        // written level by level.
        Assert.Equal(EventNames(together), EventNames(apart));
        // No folder may be left behind in the data folder after the parallel plays.
        Assert.Empty(Directory.GetDirectories(apart));
    }

    /// <summary>
    /// Only the figure with two decimals before "s wall" goes; the game time stays in the
    /// comparison.
    /// </summary>
    private static string WithoutWallTimes(string stdout) => Regex.Replace(stdout, @", \d+\.\d\d s wall", "");

    /// <summary>
    /// Keeps just the event field of each line, as the rest may differ between runs; a line without
    /// one becomes an empty string and still counts.
    /// </summary>
    private static string[] EventNames(string data) =>
        [.. File.ReadAllLines(Path.Combine(data, "analytics.jsonl")).Select(line => Regex.Match(line, "\"event\":\"[^\"]*\"").Value)];

    [Fact]
    public void VerifyCheckNamesEveryErrorWithFileLineAndEntryAndFailsOnABadFile()
    {
        var good = GameProcess.Run(["verify", "--check"]);
        Assert.True(good.ExitCode == 0, good.Stdout + good.Stderr);
        Assert.Contains("level 1: ok", good.Stdout);

        var levels = LevelCopies.With(dir =>
        {
            var path = Path.Combine(dir, "level-1.json");
            // The id is part of the search text, so of all the kill volumes only "first gap" is
            // misspelt, which the message below must name as entry 2.
            File.WriteAllText(path, File.ReadAllText(path).Replace("\"kind\": \"killVolume\", \"id\": \"first gap\"", "\"kind\": \"killVolme\", \"id\": \"first gap\""));
        });
        var bad = GameProcess.Run(["verify", "--check", "--levels", levels]);
        Assert.Equal(1, bad.ExitCode);
        Assert.Matches(new Regex(@"level-1\.json:\d+:\d+: entry 2 \(id ""first gap""\), field ""kind"": unknown kind ""killVolme""; nearest known: killVolume"), bad.Stderr);
        Assert.Contains("level 1: 1 error", bad.Stdout);
    }

    [Fact]
    public void VerifyCheckRefusesAParThatTheSolutionsRoadDoesNotReachInOneLineNamingTheFile()
    {
        int par = ShippedPar(1);
        // With a shipped par of 120 this would write 70, and the unchanged solution would still
        // take 120 logs.
        var levels = LevelCopies.With(dir => SetPar(dir, 1, $"\"par\": {par - 50},"));
        var bad = GameProcess.Run(["verify", "--check", "--levels", levels]);
        Assert.Equal(1, bad.ExitCode);
        // Single fails on none as well as on two, so the complaint must take up exactly one line
        // of stderr.
        var line = Assert.Single(bad.Stderr.Split('\n'), l => l.Contains("par"));
        Assert.Equal($"level-1.json: par {par - 50}: its solution's road takes {par} logs; lower the road or write the par afresh (verify --level 1 --write-par)", line);
        Assert.Contains("level 1: 1 error", bad.Stdout);
    }

    [Fact]
    public void WriteParPutsTheSolutionsLogsIntoALevelWithoutAParAsItsOneNewLine()
    {
        // The par line is removed whole, so the comparison with the shipped file below also proves
        // the place, indent and comma of the line that gets written.
        var levels = LevelCopies.With(dir => SetPar(dir, 2, ""));
        var written = GameProcess.Run(["verify", "--level", "2", "--write-par", "--levels", levels]);
        Assert.True(written.ExitCode == 0, written.Stdout + written.Stderr);
        Assert.Equal(File.ReadAllText(Path.Combine(LevelCopies.ShippedLevels, "level-2.json")), File.ReadAllText(Path.Combine(levels, "level-2.json")));
    }

    /// <summary>
    /// Reads the par from the level's text; a level without one leaves the group empty and
    /// int.Parse throws.
    /// </summary>
    private static int ShippedPar(int level) =>
        int.Parse(Regex.Match(File.ReadAllText(Path.Combine(LevelCopies.ShippedLevels, $"level-{level}.json")), @"""par"": (\d+)").Groups[1].Value);

    /// <summary>
    /// Replaces the par line of a level, or removes it with its line break when the new line is
    /// empty.
    /// </summary>
    private static void SetPar(string dir, int level, string line)
    {
        var path = Path.Combine(dir, $"level-{level}.json");
        // The match needs two spaces of indent, a comma and a line feed at the end; a file without
        // such a line is written back unchanged. The new line serves as a regex replacement, so a
        // dollar sign in it could be read as a group reference.
        var text = Regex.Replace(File.ReadAllText(path), @"  ""par"": \d+,\n", line.Length == 0 ? "" : "  " + line + "\n");
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Every case is a command line refused with exit 2, and the hint is a piece of the advice that
    /// stderr must hold.
    /// </summary>
    [Theory]
    [InlineData(new[] { "verify" }, "exactly one of")]
    [InlineData(new[] { "verify", "--check", "--levels", "/nonexistent/levels" }, "no such folder")]
    [InlineData(new[] { "verify", "--level", "24", "--levels", "/" }, "no solution file")]
    [InlineData(new[] { "verify", "--level", "1", "--tries", "5" }, "add --jitter")]
    [InlineData(new[] { "verify", "--all", "--straight", "--middle" }, "give one")]
    [InlineData(new[] { "verify", "--check", "--straight" }, "add --level N or --all")]
    [InlineData(new[] { "verify", "--all", "--jitter", "-1" }, "--jitter expects a distance from 0 to 5, got \"-1\"")]
    [InlineData(new[] { "verify", "--level", "1", "--jobs", "4" }, "add --all")]
    [InlineData(new[] { "verify", "--all", "--jobs", "0" }, "--jobs expects a whole number from 1 to 256, got \"0\"")]
    public void AMistakenVerifyOrAutoplaySaysWhatToDo(string[] args, string hint)
    {
        var result = GameProcess.Run(args);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(hint, result.Stderr);
    }

    [Fact]
    public void JitteredTriesAreTheSameEveryRunAndTheLevelPassesOnlyWhenFourInFiveComplete()
    {
        // A hand this unsteady loses some tries, so the count says which offsets were drawn.
        string[] args = ["verify", "--jitter", "1", "--tries", "5", "--level", "1"];
        var first = GameProcess.Run(args);
        var again = GameProcess.Run(args);
        // No seed is given, so the offsets must come out the same by themselves; stderr is
        // compared too, as it tells the fate of single tries.
        Assert.Equal((first.ExitCode, first.Stdout, first.Stderr), (again.ExitCode, again.Stdout, again.Stderr));
        var line = Regex.Match(first.Stdout.Trim(), @"^level 1: 5 tries jittered by 1: (\d) completed, (\d) with 3 stars$");
        Assert.True(line.Success, first.Stdout + first.Stderr);
        int completed = int.Parse(line.Groups[1].Value);
        // With 0 or 5 completed the count would say little about which offsets were drawn, so both
        // ends are ruled out.
        Assert.InRange(completed, 1, 4);
        // Four of five completed is enough for exit 0; three give exit 1.
        Assert.Equal(completed >= 4 ? 0 : 1, first.ExitCode);
        // Every try short of three stars says what became of it.
        Assert.Equal(5 - int.Parse(line.Groups[2].Value), Regex.Matches(first.Stderr, @"verify: level 1, try \d: ").Count);

        // A quarter of the jitter must cost nothing: all five tries complete with three stars.
        var steady = GameProcess.Run(["verify", "--jitter", "0.25", "--tries", "5", "--level", "1"]);
        Assert.True(steady.ExitCode == 0, steady.Stdout + steady.Stderr);
        Assert.Equal("level 1: 5 tries jittered by 0.25: 5 completed, 5 with 3 stars", steady.Stdout.Trim());
    }

    /// <summary>A straight road earns level 1 a star but not three and runs into level 3's first cliff; nothing crosses level 2's second stream without a road.</summary>
    [Theory]
    [InlineData("--straight", 1, @"^level 1: straight road: completed, 1 star, coins \d+/12$", 0)]
    [InlineData("--straight", 3, @"^level 3: straight road: stuck at x = \d+\.\d, no headway in 20 s game$", 0)]
    [InlineData("--middle", 2, @"^level 2: from the middle, no road: died at x = \d+\.\d \(water\), coins \d+/13$", 0)]
    // A boulder breaks into the straight road as the runner reaches it: contacts begun in that step once faulted.
    [InlineData("--straight", 9, @"^level 9: straight road: died at x = \d+\.\d \(rock\), coins \d+/16$", 0)]
    public void ATrialPlayOfAShippedLevelSaysWhatBecameOfItInOneLine(string mode, int level, string pattern, int exitCode)
    {
        var result = GameProcess.Run(["verify", mode, "--level", level.ToString()]);
        Assert.Matches(new Regex(pattern), result.Stdout.Trim());
        // The deaths and the stuck run are expected to exit with 0 as well: a trial play reports
        // what happened and does not judge it.
        Assert.True(result.ExitCode == exitCode, result.Stdout + result.Stderr);
    }

    /// <summary>Flat ground with one gap at x = 10 to 15 and the finish at 40.</summary>
    private static string OneGapLevel(float middleX) => $$"""
        {
          "name": "one gap",
          "length": 60,
          "start": [0, 0.05],
          "middle": [{{middleX}}, 0.05],
          "entries": [
            { "kind": "ground", "position": [-30, 0], "width": 40 },
            { "kind": "killVolume", "position": [12.5, -6.5], "size": [5.4, 1, 8] },
            { "kind": "ground", "position": [15, 0], "width": 60 },
            { "kind": "coin", "position": [5, 0.9] },
            { "kind": "levelEnd", "position": [40, 0] }
          ]
        }
        """;

    /// <summary>
    /// The gap runs from x = 10 to 15. A start at 5 lies before it, so the runner cannot finish
    /// without a road and the check passes; a start at 20 lies beyond it with flat ground to the
    /// finish at 40, so the check refuses the level.
    /// </summary>
    [Theory]
    [InlineData(5f, 0)]
    [InlineData(20f, 1)]
    public void VerifyCheckRefusesALevelWhoseMiddleStartCompletesWithNoRoad(float middleX, int exitCode)
    {
        var dir = GameProcess.TempDataDir();
        // The folder holds only the level and no solution, and the check must still pass in the
        // first case.
        File.WriteAllText(Path.Combine(dir, "level-1.json"), OneGapLevel(middleX));
        var result = GameProcess.Run(["verify", "--check", "--levels", dir]);
        Assert.True(result.ExitCode == exitCode, result.Stdout + result.Stderr);
        if (exitCode == 0) Assert.Contains("level 1: ok", result.Stdout);
        else Assert.Matches(new Regex(@"level-1\.json: from the middle, no road: completed, 1 star, coins 0/1; move ""middle"" before"), result.Stderr);
    }

    [Fact]
    public void AHeadlessRunOfABrokenLevelFromLevelsEndsWithTheLoadersMessageInsteadOfPlayingTheMenu()
    {
        // The text stops after a comma inside the object, so it cannot be parsed at all.
        var levels = LevelCopies.With(dir => File.WriteAllText(Path.Combine(dir, "level-1.json"), "{ \"name\": \"cut off\", "));
        var result = GameProcess.Run(["--headless", "--level", "1", "--frames", "30", "--levels", levels, "--data-dir", GameProcess.TempDataDir()]);
        Assert.True(result.ExitCode == 2, result.Stdout + result.Stderr);
        Assert.Equal("", result.Stdout);
        // The break is on the file's first line; the column is left open.
        Assert.Contains("timbertrail: level-1.json:1:", result.Stderr);
        Assert.Contains("broken JSON", result.Stderr);
    }

    [WindowFact]
    public void AutoplayOfLevelOneInAWindowDrawsTheRoadDownIntoTheLongGap()
    {
        var data = GameProcess.TempDataDir();
        var path = Path.Combine(data, "level1.png");
        var result = GameProcess.Run(["--level", "1", "--autoplay", "--frames", "880", "--screenshot", path, "--data-dir", data]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        var png = PngImage.Load(path);
        // Frame 880 of the fixed-step run: the runner at the long gap's edge, the road sagging across the gap below
        // the straight line (for the low coins) in front of the ravine's grey rock.
        var road = png.AverageBox(740, 565, 60, 22);
        var rock = png.AverageBox(560, 640, 380, 60);
        // Sky or water would show more blue than red, so a lead of 40 for red tells the brown road
        // apart.
        Assert.True(road.r > road.b + 40, $"no road low in the gap: {road}");
        // Grey means that red and green both lie within 25 of blue: (120, 115, 100) passes with 20
        // and 15, while (130, 115, 100) fails on red.
        Assert.True(MathF.Abs(rock.r - rock.b) < 25f && MathF.Abs(rock.g - rock.b) < 25f, $"no ravine under the road: {rock}");
    }
}
