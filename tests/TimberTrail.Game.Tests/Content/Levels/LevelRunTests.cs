/*
 * Plays levels from start to end with their stored solutions through LevelRun.Play and checks the
 * outcome, the line of text it gives and what is left on disk or in memory. The save store, the
 * analytics sink and the screen size are static, so each test resets the statics and sets its own
 * store and sink before it plays. The shipped levels must pass with their full solution and fail
 * without its last stroke. Other tests cover a run cut off by its time limit, a level that cannot
 * be loaded, and a finished world that must become free for collection.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Content.Levels;

public class LevelRunTests
{
    /// <summary>Plays a level with its solution as verify does; on a save without the tutorial key level 1 starts with the tutorial.</summary>
    public static LevelRunResult Play(int level, LevelSolution solution, IKeyValueStore store, IAnalyticsSink? analytics = null)
    {
        // The reset comes first, so whatever it clears, the run sees the store and sink set after
        // it.
        GameHarness.ResetStatics();
        Prefs.Store = store;
        Analytics.Sink = analytics ?? new AnalyticsRecorder();
        // A fixed size, so that no run depends on a size left behind by an earlier test.
        Platform.Rendering.Screen.SetSize(1280, 720);
        return LevelRun.Play(level, solution);
    }

    private static LevelSolution SolutionOf(int level) => SolutionLoader.Load(LevelFiles.SolutionPath(level), out _)!;

    [Fact]
    public void APlayThatIsOverLeavesNothingOfItsWorldForTheNextToCarry()
    {
        // The play happens in a method that is not inlined, so no hidden local of this one keeps
        // the scene alive.
        var first = PlayAndKeepSight(new MemoryKeyValueStore());
        // The second play replaces what statics still hold of the first, so only a real leak can
        // keep the first scene reachable.
        PlayAndKeepSight(new MemoryKeyValueStore());
        // Collected twice: an object with a finalizer survives the first pass and can be freed
        // only after its finalizer has run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Hundreds of plays in one process (verify's tries, the solver's workers) once filled the machine.
        Assert.False(first.IsAlive);
    }

    [Fact]
    public void APlayPastItsWallLimitIsGivenUpAsNotFinished()
    {
        GameHarness.ResetStatics();
        Prefs.Store = new MemoryKeyValueStore();
        Analytics.Sink = new AnalyticsRecorder();
        // A limit of zero is used up at once, so the run must stop within the first second of game
        // time and count as neither completed nor died.
        var result = LevelRun.Play(1, SolutionOf(1), wallLimitSeconds: 0);
        Assert.Equal(LevelOutcome.NotFinished, result.Outcome);
        Assert.True(result.GameSeconds < 1f, result.ToString());
    }

    /// <summary>Plays half of level 1 and keeps only a weak sight of its scene.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndKeepSight(IKeyValueStore store)
    {
        GameHarness.ResetStatics();
        Prefs.Store = store;
        Analytics.Sink = new AnalyticsRecorder();
        WeakReference? sight = null;
        // Each frame calls back, but ??= keeps only the scene of the first. The reference is weak,
        // so holding it does not keep the scene alive.
        LevelRun.Play(1, SolutionOf(1).FirstHalf(), eachFrame: loop => sight ??= new WeakReference(loop.Scene));
        return sight!;
    }

    [Theory]
    [MemberData(nameof(ShippedLevelTests.Levels), MemberType = typeof(ShippedLevelTests))]
    public void EachShippedLevelCompletesWithThreeStarsAndSaysSoInOneLine(int level)
    {
        var result = Play(level, SolutionOf(level), new MemoryKeyValueStore());
        Assert.True(result.Passed, result.ToString());
        Assert.InRange(result.CoinsAll, 10, 16);
        // A stretch lays coins of its own on top of the level's, so more may be taken than the level counts.
        Assert.InRange(result.CoinsCollected, result.CoinsAll, int.MaxValue);
        // Anchored at both ends, so the report is this one line. Game time has one decimal and
        // wall time two, each written with a point.
        Assert.Matches(new Regex($@"^level {level}: completed, 3 stars, coins {result.CoinsCollected}/{result.CoinsAll}, \d+\.\d s game, \d+\.\d\d s wall$"), result.ToString());
        // The first levels are short lessons, the later ones grow to a minute and more, the finale to two.
        Assert.InRange(result.GameSeconds, 15f, 120f);
    }

    /// <summary>Every stroke of a solution carries weight: the last one is what the end or the third star needs.</summary>
    [Theory]
    [MemberData(nameof(ShippedLevelTests.Levels), MemberType = typeof(ShippedLevelTests))]
    public void WithoutItsLastStrokeNoShippedLevelGetsThreeStars(int level)
    {
        var result = Play(level, SolutionOf(level).WithoutLastStroke(), new MemoryKeyValueStore());
        // Not passed covers both a lost run and one that reaches the end with fewer than three
        // stars.
        Assert.False(result.Passed, result.ToString());
    }

    [Fact]
    public void WithoutItsLastStrokeLevelOneIsLostInTheLongGap()
    {
        var result = Play(1, SolutionOf(1).WithoutLastStroke(), new MemoryKeyValueStore());
        Assert.Equal((LevelOutcome.Died, "kill volume"), (result.Outcome, result.Cause));
        // The range ties the death to the long gap, so dying in a kill volume elsewhere would fail
        // the test.
        Assert.InRange(result.DiedAtX, 47f, 59f);
        // A lost run reports the place and cause, with no stars or times. The 12 is level 1's coin
        // count and must follow the level if that changes.
        Assert.Matches(new Regex(@"^level 1: died at x = \d+\.\d \(kill volume\), coins \d+/12$"), result.ToString());
    }

    [Fact]
    public void AVerifiedRunOnAFreshDataFolderGoesThroughTheTutorialAndSavesProgressAndAnalytics()
    {
        var folder = Directory.CreateTempSubdirectory("timbertrail-verify-test-").FullName;
        try
        {
            var result = Play(1, SolutionOf(1), KeyValueStore.Open(folder), new JsonlAnalyticsSink(folder));
            Assert.True(result.Passed, result.ToString());
            // Read straight from the file and not through the store, which proves the save has
            // reached the disk by the time Play returns.
            var prefs = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(folder, KeyValueStore.FileName)))!;
            Assert.Equal(3, prefs[LevelProgress.BestStarsKey(1)]);
            Assert.Equal(1, prefs[SaveKeys.LevelsCompleted]);
            Assert.True(prefs.ContainsKey(SaveKeys.TutorialCompleted));
            var events = File.ReadAllLines(Path.Combine(folder, JsonlAnalyticsSink.FileName));
            Assert.Contains(events, e => e.Contains("\"TutorialStarted\""));
            // Each event is a line of its own, so name and level must be found in the same line.
            Assert.Contains(events, e => e.Contains("\"LevelCompleted\"") && e.Contains("\"level\":1"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("{ \"name\": \"x\", \"length\": -1 }", "level-1.json:1:26: field \"length\": expected a number from 1 to 5000, found the number -1")]
    [InlineData(null, "level-1.json:1:1: there is no such file in ")]
    public void ALevelThatCannotBeLoadedIsReportedWithItsErrorsAndNotPlayed(string? text, string error)
    {
        // Inside the scope only the files written here exist, so with null as text level 1 has no
        // file at all.
        using var folder = new LevelFolderScope();
        if (text != null) folder.Write(LevelFiles.LevelFileName(1), text);
        var result = Play(1, new LevelSolution(), new MemoryKeyValueStore());
        Assert.Equal(LevelOutcome.CannotLoad, result.Outcome);
        var lines = result.ToString().Split(Environment.NewLine);
        Assert.Equal("level 1: cannot be loaded", lines[0]);
        // Errors follow the heading, indented by two spaces. Only the start is compared, because
        // the message about a missing file ends with the folder's path, which differs from run to
        // run.
        Assert.StartsWith("  " + error, lines[1]);
    }
}
