/*
 * Plays level 1 from start to finish with recorded strokes and checks the outcome, the printed
 * line and the files it leaves behind. Each test goes through Play, which resets the game's
 * statics, installs the given store and analytics sink, fixes the screen size and hands over to
 * LevelRun.Play. Because that state is static, a run has to be set up afresh each time, in that
 * order.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Content.Levels;

public class LevelRunTests
{
    /// <summary>
    /// Plays a level with its solution as verify does. The first level's tutorial waits for a touch the Tutorial script
    /// reads; until that script is in the game the key is set, or level 1 would never start.
    /// </summary>
    public static LevelRunResult Play(int level, LevelSolution solution, IKeyValueStore store, IAnalyticsSink? analytics = null)
    {
        // Clears what an earlier test left before this run's own store and sink are installed.
        GameHarness.ResetStatics();
        // A store that already holds the key keeps its value.
        if (!store.HasKey(SaveKeys.TutorialCompleted)) store.SetInt(SaveKeys.TutorialCompleted, 1);
        Prefs.Store = store;
        Analytics.Sink = analytics ?? new AnalyticsRecorder();
        Platform.Rendering.Screen.SetSize(1280, 720);
        return LevelRun.Play(level, solution);
    }

    /// <summary>
    /// The loader's errors are dropped here, so a solution that does not load reaches the tests as
    /// null.
    /// </summary>
    private static LevelSolution LevelOneSolution() => SolutionLoader.Load(LevelFiles.SolutionPath(1), out _)!;

    [Fact]
    public void LevelOneCompletesWithItsSolutionAndSaysSoInOneLine()
    {
        var result = Play(1, LevelOneSolution(), new MemoryKeyValueStore());
        Assert.Equal(LevelOutcome.Completed, result.Outcome);
        Assert.True(result.Passed);
        // No coins in level 1 yet: the game's rule gives a level without coins one star.
        Assert.Matches(new Regex(@"^level 1: completed, 1 star, coins 0/0, \d+\.\d s game, \d+\.\d\d s wall$"), result.ToString());
        // This is time within the game, not the wall time printed beside it, so the range does not
        // measure the machine's speed.
        Assert.InRange(result.GameSeconds, 30f, 60f);
    }

    [Fact]
    public void WithoutItsLastStrokeLevelOneIsLostInTheLongGap()
    {
        var result = Play(1, LevelOneSolution().WithoutLastStroke(), new MemoryKeyValueStore());
        Assert.False(result.Passed);
        Assert.Equal((LevelOutcome.Died, "kill volume"), (result.Outcome, result.Cause));
        // A range is used because the stroke left out decides the gap, not the exact point of the
        // fall.
        Assert.InRange(result.DiedAtX, 47f, 59f);
        Assert.Matches(new Regex(@"^level 1: died at x = \d+\.\d \(kill volume\), coins 0/0$"), result.ToString());
    }

    [Fact]
    public void AVerifiedRunSavesProgressAndAnalyticsIntoTheDataFolder()
    {
        var folder = Directory.CreateTempSubdirectory("timbertrail-verify-test-").FullName;
        try
        {
            // The store and the sink share one folder, and the checks below read its files back,
            // so they see what reached the disk.
            var result = Play(1, LevelOneSolution(), KeyValueStore.Open(folder), new JsonlAnalyticsSink(folder));
            // Reading into whole numbers also demands that every saved value is one; text in the
            // file would make this throw.
            var prefs = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(folder, KeyValueStore.FileName)))!;
            // Three stars once level 1 has its coins; without coins the game gives one.
            Assert.Equal(result.Stars, prefs[LevelProgress.BestStarsKey(1)]);
            Assert.Equal(result.CoinsAll == 0 ? 1 : 3, result.Stars);
            Assert.Equal(1, prefs[SaveKeys.LevelsCompleted]);
            Assert.True(prefs.ContainsKey(SaveKeys.TutorialCompleted));
            var events = File.ReadAllLines(Path.Combine(folder, JsonlAnalyticsSink.FileName));
            Assert.Contains(events, e => e.Contains("\"LevelCompleted\"") && e.Contains("\"level\":1"));
        }
        finally
        {
            // Runs after a failed assertion too, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("{ \"name\": \"x\", \"length\": -1 }", "level-1.json:1:26: field \"length\": expected a number from 1 to 5000, found the number -1")]
    [InlineData(null, "level-1.json:1:1: there is no such file in ")]
    public void ALevelThatCannotBeLoadedIsReportedWithItsErrorsAndNotPlayed(string? text, string error)
    {
        using var folder = new LevelFolderScope();
        if (text != null) folder.Write(LevelFiles.LevelFileName(1), text);
        // An empty solution is enough, since the run must stop before any stroke is played.
        var result = Play(1, new LevelSolution(), new MemoryKeyValueStore());
        Assert.Equal(LevelOutcome.CannotLoad, result.Outcome);
        var lines = result.ToString().Split(Environment.NewLine);
        Assert.Equal("level 1: cannot be loaded", lines[0]);
        // Only the start is compared, because the missing-file message goes on after "in ".
        Assert.StartsWith("  " + error, lines[1]);
    }
}
