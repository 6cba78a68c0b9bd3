/*
 * Starts the game scene at a chosen level through GameHarness and checks how the controller, the
 * level's group, the load report and the menu banner stand after a few ticks. Building the harness
 * already builds the level, and the first tick starts it, so a test sets up its save and its level
 * folder before it creates the harness. The controller's current level, the player and the load
 * report are reached through statics, so they describe the scene started last. A level that cannot
 * be loaded ends in the menu as level 0, with the reason in LevelLoadReport.
 */
using System.Numerics;
using TimberTrail.Game.Content;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Content.Levels;

public class LevelGroupTests
{
    /// <summary>
    /// The tutorial key is set before the harness is built, because on a save without it level 1
    /// opens with the tutorial.
    /// </summary>
    private static GameHarness Start(int level)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        return new GameHarness(level, store);
    }

    /// <summary>The flag shows where the restart at the middle begins, on every run, not only on one that begins there.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMiddleStartHasItsFlagOnTheGround(bool atMiddle)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        var h = new GameHarness(1, store, atMiddle);
        h.Tick(3);
        var group = h.Controller.levels[1];
        var flag = group.FindChild(LevelBuilder.FlagName)!;
        // FindChild has to find the marker even while it is inactive: in the false case the marker
        // is off and only the flag shows.
        var marker = group.FindChild(LevelBuilder.MiddleName)!;
        Assert.True(flag.ActiveInHierarchy);
        Assert.NotNull(flag.GetComponent<TimberTrail.Platform.Rendering.MeshRenderer>());
        Assert.Equal(marker.Position.X, flag.Position.X);
        Assert.Equal(marker.Position.Y, flag.Position.Y);
        Assert.Equal(atMiddle, marker.ActiveSelf);
        // The runner may have moved during the three ticks, so its x is only held to within one
        // unit of the flag.
        if (atMiddle) Assert.InRange(PlayerControl.Instance!.Owner.Position.X, flag.Position.X - 1f, flag.Position.X + 1f);
    }

    [Fact]
    public void ABrokenLevelFileSendsTheGameToTheMenuAndSaysWhyInTheLog()
    {
        // Opened before Start, since the harness reads the level file while it is being built.
        using var folder = new LevelFolderScope();
        folder.Write(LevelFiles.LevelFileName(2), LevelSamples.Level("{ \"kind\": \"grond\", \"id\": \"cliff\", \"position\": [0, 0], \"width\": 5 }"));
        var h = Start(2);
        h.Tick(3);

        Assert.Equal(0, LevelController.CurLevel);
        Assert.True(h.Controller.IsMenu);
        Assert.True(LevelLoadReport.HasFailure);
        Assert.Equal(2, LevelLoadReport.FailedLevel);
        // The log gets a heading with the error count, then one line for each error, indented by
        // two spaces.
        var errors = folder.Log.Where(l => l.level == LogLevel.Error).Select(l => l.line).ToList();
        Assert.Equal("Level 2 cannot be loaded (1 error):", errors[0]);
        Assert.Equal("  level-2.json:7:15: entry 0 (id \"cliff\"), field \"kind\": unknown kind \"grond\"; nearest known: ground, pond, cloud", errors[1]);
    }

    [Fact]
    public void AFolderInTheLevelFilesPlaceIsNoStandInButAFailureNamingTheFile()
    {
        using var folder = new LevelFolderScope();
        // A directory takes the very path where the level file is expected, so the path exists but
        // cannot be read as a file.
        Directory.CreateDirectory(Path.Combine(folder.Folder, LevelFiles.LevelFileName(2)));
        var h = Start(2);
        h.Tick(3);

        Assert.True(h.Controller.IsMenu);
        Assert.Equal("level-2.json:1:1: not a regular file (a folder)", Assert.Single(LevelLoadReport.Errors).ToString());
    }

    [Fact]
    public void TheMenuBannerShowsTheReportAndNothingWithoutOne()
    {
        LevelLoadBanner? banner = null;
        new TestLoop(scene => banner = scene.Create("MenuUI").AddScript<LevelLoadBanner>());
        Assert.Null(banner!.Label);

        try
        {
            // The name has the wrong type and the other fields are missing, so there is more than
            // one error and the heading uses the plural; a single one would read "(1 error)".
            var errors = LevelSamples.Parse("{ \"name\": 3 }").Errors;
            LevelLoadReport.Failed(4, errors);
            // A second scene is needed because the report was still empty when the first banner
            // was made.
            new TestLoop(scene => banner = scene.Create("MenuUI").AddScript<LevelLoadBanner>());
            var lines = banner!.Label!.Value.Split('\n');
            Assert.Equal($"Level 4 cannot be loaded ({errors.Count} errors)", lines[0]);
            Assert.Equal(errors[0].ToString(), lines[1]);
            Assert.True(banner.Label.Owner.ActiveInHierarchy);
        }
        finally
        {
            // The report and the log sink are static and would carry over into later tests, so
            // they are reset even when an assertion fails.
            LevelLoadReport.Clear();
            GameLog.ResetSink();
        }
    }

    /// <summary>"Next" from the last written level, or a tile whose file is gone: the menu, saying which file is missing.</summary>
    [Fact]
    public void ALevelWithoutAFileSendsTheGameToTheMenuNamingTheMissingFile()
    {
        using var folder = new LevelFolderScope();
        var h = Start(5);
        h.Tick(3);

        Assert.True(h.Controller.IsMenu);
        Assert.Equal(0, LevelController.CurLevel);
        Assert.Equal(5, LevelLoadReport.FailedLevel);
        var missing = $"level-5.json:1:1: there is no such file in {folder.Folder}";
        Assert.Equal(missing, Assert.Single(LevelLoadReport.Errors).ToString());
        var banner = h.Loop.Scene!.FindFirst<LevelLoadBanner>()!;
        // The whole split text is compared, so the banner holds the heading and the one error and
        // nothing more.
        Assert.Equal(["Level 5 cannot be loaded (1 error)", missing], banner.Label!.Value.Split('\n'));
        Assert.True(banner.Label.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void TheLevelIsBuiltAndActiveBeforeLevelStartedIsFired()
    {
        var h = Start(1);
        bool started = false;
        // The listener is added after the harness is built: an event fired during the build would
        // be missed and fail the last assertion, while one fired in the first tick is caught.
        EventManager.Instance!.AddListener(EventTypes.LevelStarted, _ => started = true);
        var pieces = h.Controller.levels[1].GetComponentsInChildren<LevelPiece>();
        Assert.False(started);
        Assert.NotEmpty(pieces);
        Assert.All(pieces, p => Assert.True(p.Owner.ActiveInHierarchy));
        h.Tick();
        Assert.True(started);
    }

    [Fact]
    public void ALevelFromItsFileReplacesTheSharedGroundAndPutsTheRunnerOnItsStart()
    {
        var h = Start(1);
        h.Tick();
        var group = h.Controller.levels[1];
        // The shared ground is a sibling of the level's group, hence the lookup through the
        // parent.
        Assert.False(group.Parent!.FindChild(LevelGroup.SharedGroundName)!.ActiveSelf);
        Assert.NotEmpty(group.GetComponentsInChildren<LevelPiece>(true));
        var runner = PlayerControl.Instance!.Owner.Position;
        Assert.Equal((0f, 0.05f), (runner.X, runner.Y));
    }

    [Fact]
    public void ARestartAtTheMiddleStartsOnTheFilesMiddleMarker()
    {
        var h = Start(1);
        h.Tick();
        // What the game over menu's restart at the middle does: set the flag, then reload the scene.
        LevelController.startAtMiddle = true;
        // The flag is static, so it outlives the scene and is still set when the reloaded scene
        // places the runner.
        h.Loop.Load(0);
        h.Tick();
        // The expected point is read from the file afresh, so the test follows the level when its
        // middle is moved.
        var middle = LevelLoader.Load(LevelFiles.LevelPath(1), LevelKindRegistry.Default).Level!.Middle;
        Assert.Equal((middle.X, middle.Y), (PlayerControl.Instance!.Owner.Position.X, PlayerControl.Instance.Owner.Position.Y));
    }
}
