/*
 * Checks the menu's level file twice over: loaded directly for errors, and built by a GameHarness
 * at level 0. The first test uses the shipped file, the second puts a faulty one in its place and
 * follows the failure to the shared ground, the load report and the log. The replacement has to be
 * written before the harness is made, because the harness loads it.
 */
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Menu;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Tests.Content.Levels;

public class MenuWorldTests
{
    [Fact]
    public void TheShippedClearingLoadsCleanlyWithItsCabinAndNothingToDrawOn()
    {
        var result = LevelLoader.Load(LevelFiles.MenuPath, LevelKindRegistry.Default);
        Assert.Empty(result.Errors);

        var h = new GameHarness(level: 0);
        h.Tick(2);
        var world = h.Controller.levels[0];
        Assert.NotNull(world.FindChild("cabin"));
        // The shared ground is off when the clearing loads and on when it fails, which the next
        // test checks.
        Assert.False(world.Parent!.FindChild(TimberTrail.Game.Content.LevelGroup.SharedGroundName)!.ActiveSelf);
        foreach (var collider in world.GetComponentsInChildren<Collider>())
            Assert.NotEqual(CollisionLayers.Drawable, collider.Owner.Layer);
        Assert.Contains(world.GetComponentsInChildren<TimberTrail.Game.Ambient.WheelRotate>(), w => w.wc != null);
    }

    [Fact]
    public void ABrokenClearingLeavesTheLandscapeAndSaysWhyOnTheMenu()
    {
        using var folder = new LevelFolderScope();
        // One unknown kind gives exactly one error, the number the headline is expected to quote.
        folder.Write(LevelFiles.MenuFileName, LevelSamples.Level("{ \"kind\": \"cabn\", \"position\": [0, 0] }"));
        var h = new GameHarness(level: 0);
        h.Tick(3);

        Assert.True(h.Controller.IsMenu);
        Assert.True(h.Controller.levels[0].Parent!.FindChild(TimberTrail.Game.Content.LevelGroup.SharedGroundName)!.ActiveSelf);
        Assert.Equal(0, LevelLoadReport.FailedLevel);
        Assert.StartsWith("The menu's clearing cannot be loaded (1 error)", LevelLoadReport.Headline);
        Assert.Contains(folder.Log, l => l.level == LogLevel.Error && l.line.Contains("unknown kind \"cabn\""));
    }
}
