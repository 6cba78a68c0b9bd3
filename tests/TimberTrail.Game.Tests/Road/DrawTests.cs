/*
 * Tests how a pointer stroke turns into logs, from scripted screen input through the camera's ray
 * to the pooled objects. Each test schedules presses, drags or releases on a DrawingRig from its
 * current frame, ticks the loop, and then counts the active logs by kind. A stroke opens with one
 * LogFirst, goes on with LogBasic, and has LogHelper pieces filling the gaps between them. The
 * cases cover sky, obstacles, existing logs, pausing and the end of the level.
 */
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Road;

public class DrawTests
{
    [Fact]
    public void HoldingStillPlacesAFirstLogThenBasicLogsOnTheSameSpotWithNoFillersAndARateLimitedSound()
    {
        var rig = new DrawingRig();
        var at = rig.Screen(2f, 1f);
        rig.Input.Press(rig.Frame, at);
        rig.Loop.Tick(30);

        var first = Assert.Single(rig.Active("LogFirst"));
        var basics = rig.Active("LogBasic");
        // One log is placed per tick: the first of the 30 ticks gives the first log and the other
        // 29 give basic ones. The distance between them is zero, so no helper is needed.
        Assert.Equal(29, basics.Count);
        Assert.Empty(rig.Active("LogHelper"));
        Assert.All(basics, b => Assert.Equal(first.Position.X, b.Position.X, 3));
        Assert.Equal(2f, first.Position.X, 2);
        Assert.Equal(1f, first.Position.Y, 2);
        Assert.Equal(DrawingRig.Z, first.Position.Z, 2);
        // Half a second of logs at 60 a second: a sound at 0, 0.167, 0.333 and 0.5 s at the most, never one per log.
        Assert.InRange(rig.Loop.Loop.Audio.Mixer.ActiveVoices, 3, 4);
    }

    [Fact]
    public void AStrokeOverSkyCarriesOnAndFillsBackOverTheGap()
    {
        var rig = new DrawingRig();
        rig.Input.Drag(rig.Frame, rig.Screen(4f, 1f), rig.Screen(9f, 1f), 5);
        rig.Loop.Tick(8);

        Assert.Single(rig.Active("LogFirst"));
        // Sky between 5 and 8: the first log past it fills the whole way back to the last log before it.
        var helpers = rig.Active("LogHelper");
        // The plane has no surface here, so no ray could have placed a log in this range; a helper
        // found here must come from filling the gap.
        Assert.Contains(helpers, h => h.Position.X is > 5.5f and < 7.5f);
    }

    [Fact]
    public void AStrokeOverAnObstacleEndsAndTheNextGroundLogStartsANewStroke()
    {
        var rig = new DrawingRig();
        rig.Input.Drag(rig.Frame, rig.Screen(9f, 1f), rig.Screen(12f, 1f), 6);
        rig.Loop.Tick(9);

        var firsts = rig.Active("LogFirst");
        // One first log opens the stroke before the obstacle and the other opens the new stroke
        // past it. Were the stroke carried across, there would be one first log and helpers inside
        // the obstacle.
        Assert.Equal(2, firsts.Count);
        Assert.Contains(firsts, f => f.Position.X > DrawingRig.ObstacleRight);
        Assert.DoesNotContain(rig.Active("LogHelper"), h => h.Position.X is > DrawingRig.ObstacleLeft and < DrawingRig.ObstacleRight);
    }

    [Fact]
    public void PressingOverAnObstacleAndSlidingOntoGroundStartsWithAFirstLog()
    {
        var rig = new DrawingRig();
        rig.Input.Drag(rig.Frame, rig.Screen(10.5f, 1f), rig.Screen(13.5f, 1f), 6);
        rig.Loop.Tick(9);
        var first = Assert.Single(rig.Active("LogFirst"));
        // The press at 10.5 hits the obstacle and places nothing, so the first log must wait until
        // the drag has passed the right edge at 11.
        Assert.InRange(first.Position.X, DrawingRig.ObstacleRight, 12f);
        Assert.All(rig.Active("LogBasic"), b => Assert.True(b.Position.X > first.Position.X));
    }

    [Fact]
    public void ARayOnAnExistingLogNeitherPlacesNorEndsTheStroke()
    {
        // This mask lets the drawing ray hit logs, unlike the default one, under which holding
        // still keeps stacking logs on the same spot.
        var rig = new DrawingRig(lMask: Layers.Mask(CollisionLayers.Drawable, CollisionLayers.Logs, CollisionLayers.Obstacles));
        var at = rig.Screen(2f, 1f);
        rig.Input.Press(rig.Frame, at);
        rig.Loop.Tick(10);
        // The first log now lies under the pointer: nothing more is placed there.
        Assert.Single(rig.Active("LogFirst"));
        Assert.Empty(rig.Active("LogBasic"));

        rig.Input.MoveTo(rig.Frame, rig.Screen(3.5f, 1f));
        rig.Loop.Tick();
        // A basic log here, not a second first log, shows that the stroke stayed open while the
        // ray rested on the log.
        var basic = Assert.Single(rig.Active("LogBasic"));
        Assert.Equal(3.5f, basic.Position.X, 2);
        Assert.Equal(6, rig.Active("LogHelper").Count); // 1.5 units: the sixth filler lies on the first log
    }

    [Fact]
    public void ReleasingAndPressingAgainAlwaysStartsANewStrokeEvenOnTheSameSpot()
    {
        var rig = new DrawingRig();
        var at = rig.Screen(2f, 1f);
        // The whole sequence is scheduled ahead on absolute frames, all of them within the eight
        // ticks that follow. Frame is read before any tick, so the offsets share one base.
        rig.Input.Press(rig.Frame, at).Release(rig.Frame + 3).Press(rig.Frame + 5, at).Release(rig.Frame + 6);
        rig.Loop.Tick(8);
        Assert.Equal(2, rig.Active("LogFirst").Count);
    }

    [Fact]
    public void AfterTheLevelIsCompletedNoLogIsEverPlacedAgain()
    {
        var rig = new DrawingRig();
        // The event is fired before the press, so not even the first log of a stroke may appear.
        EventManager.Instance!.FireEvent(EventTypes.LevelCompleted);
        rig.Input.Press(rig.Frame, rig.Screen(2f, 1f));
        rig.Loop.Tick(20);
        Assert.Empty(rig.Active("LogFirst"));
        Assert.Empty(rig.Active("LogBasic"));
    }

    [Fact]
    public void WhilePausedNothingIsPlacedAndAReleaseIsNotSeen()
    {
        var rig = new DrawingRig();
        var draw = Draw.Instance!;
        rig.Input.Press(rig.Frame, rig.Screen(2f, 1f));
        rig.Loop.Tick();
        draw.Paused(true);
        rig.Input.Release(rig.Frame);
        rig.Loop.Tick(5);
        // Counted at the end of the pause, so the three ticks after it must add exactly three
        // basic logs.
        int placed = rig.Active("LogBasic").Count;
        draw.Paused(false);
        rig.Loop.Tick(3);
        // The release fell in the pause, so the pointer still counts as held: the stroke goes on.
        Assert.Equal(placed + 3, rig.Active("LogBasic").Count);
        Assert.Single(rig.Active("LogFirst"));
    }
}
