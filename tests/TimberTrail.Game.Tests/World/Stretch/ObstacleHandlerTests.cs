/*
 * Checks a platform's reaction to the spawner's notification and its removal once the runner has
 * left it behind. The Platform helper builds a root with one item spot and three props; a tick
 * lets the handler start, and then a test raises Spawner's static notification or moves the runner
 * and lets time pass. Results are read from the props, the spawned items and the destroyed flags.
 */
using System.Numerics;
using TimberTrail.Game.World;
using TimberTrail.Game.World.Stretch;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.World.Stretch;

public class ObstacleHandlerTests
{
    private static ObstacleHandler Platform(StretchWorld w, Vector3 at, bool dontallowObjects)
    {
        var root = w.Scene.Create("test platform");
        root.Position = at;
        var spot = w.Scene.Create("spot", root);
        spot.Position = at;
        var handler = new ObstacleHandler { animalLoc = spot, dontallowObjects = dontallowObjects };
        for (int i = 0; i < 3; i++) handler.props.Add(w.Scene.Create("prop " + i, root));
        // The handler is attached last, when its spot and props are already filled in.
        return root.AddScript(handler);
    }

    [Theory]
    [InlineData(false, 0f, 1)]
    [InlineData(true, 0f, 0)]
    [InlineData(false, 6f, 0)]
    public void APlatformShowsOneDecorationAndAsksForAnItemOnlyWhenAllowedAndUnderTheItemHeight(bool dontallowObjects, float y, int items)
    {
        var w = new StretchWorld();
        w.World.Tick();
        var platform = Platform(w, new Vector3(20f, y, 0f), dontallowObjects);
        w.World.Tick();
        Spawner.RaiseSpawned();
        // Raised a second time to show that a platform answers once: the counts below still expect
        // one visible prop and at most one item.
        Spawner.RaiseSpawned();
        Assert.Single(platform.props, p => p.ActiveSelf);
        Assert.Equal(platform.props[platform.ShownProp], platform.props.Single(p => p.ActiveSelf));
        Assert.Equal(items, new[] { "coin", "bear", "wolf", "rock" }.Sum(n => w.Spawned(n).Count));
    }

    /// <summary>
    /// The limit is inclusive: with the platform at X = 20, a runner at 27 keeps it and one at 27.5
    /// loses it. The 2.1 seconds of running give the check time to happen.
    /// </summary>
    [Theory]
    [InlineData(7f, true)]
    [InlineData(6.5f, true)]
    [InlineData(7.5f, false)]
    public void APlatformSevenUnitsOrLessBehindTheRunnerSurvivesTheCheckAndFurtherIsRemovedWithItsParts(float behind, bool survives)
    {
        var w = new StretchWorld();
        w.World.Tick();
        var platform = Platform(w, new Vector3(20f, 0f, 0f), dontallowObjects: true);
        w.World.Tick();
        w.Player.Position = new Vector3(20f + behind, 0f, 0f);
        w.World.RunFor(2.1f);
        Assert.Equal(survives, !platform.Owner.IsDestroyed);
        Assert.Equal(survives, !platform.props[0].IsDestroyed);
    }

    [Fact]
    public void APlatformDestroyedBeforeTheNotificationIsNoLongerListening()
    {
        var w = new StretchWorld();
        w.World.Tick();
        var platform = Platform(w, new Vector3(20f, 0f, 0f), dontallowObjects: false);
        w.World.Tick();
        w.Scene.Destroy(platform.Owner);
        w.World.Tick();
        Spawner.RaiseSpawned();
        // ShownProp still holds -1, its value while no prop has been chosen, so the notification
        // never reached the destroyed platform.
        Assert.Equal(-1, platform.ShownProp);
        Assert.Equal(0, w.Spawner.SpawnedItems);
    }
}
