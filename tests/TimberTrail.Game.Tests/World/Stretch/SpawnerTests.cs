/*
 * Checks the spawner's single decisions: what GiveStuff puts on a spot, which heights allow items,
 * and where the end objects go. GiveStuff first gives a coin if one is due and the spot is free,
 * and otherwise lets a random roll choose. Tests steer it with Spot, which sets how crowded a
 * place is, and NextRollIs, which fixes the roll. Spawned objects are looked up by name in the
 * StretchWorld, and static limits on Spawner are read directly.
 */
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.World;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.World.Stretch;

public class SpawnerTests
{
    /// <summary>Reseeds so that the next integer draw in [0, 4) is <paramref name="roll"/>.</summary>
    internal static void NextRollIs(int roll)
    {
        // Tries seeds in turn until one yields the wanted roll. A value outside 0 to 3 would loop
        // without end.
        for (int seed = 0; ; seed++)
        {
            GameRandom.Reseed(seed);
            if (GameRandom.Range(0, 4) != roll) continue;
            // The test draw above used up the roll, so the seed is set again to make it come next.
            GameRandom.Reseed(seed);
            return;
        }
    }

    private static SceneObject Spot(Scene scene, Vector3 at, int crowding)
    {
        // Each collider lies on the FreeSpace layer, 0.3 above the spot and 0.2 further along X,
        // so they overlap around it. One of them still counts as free, two as crowded.
        for (int i = 0; i < crowding; i++)
        {
            var c = scene.Create("layer-17 collider " + i);
            c.Layer = CollisionLayers.FreeSpace;
            c.Position = at + new Vector3(0.2f * i, 0.3f, 0f);
            c.AddScript(new BoxCollider { Size = new Vector3(1f, 0.4f, 1f), isTrigger = true });
        }
        var spot = scene.Create("item spot");
        spot.Position = at;
        return spot;
    }

    [Theory]
    // A free spot while a coin is due takes the coin, whatever the roll would have been.
    [InlineData(1, true, 0, "coin")]
    // A crowded spot never gets a coin: the roll decides, and only the rock skips the free-space test.
    [InlineData(2, true, 0, null)]
    [InlineData(2, true, 1, null)]
    [InlineData(2, true, 2, null)]
    [InlineData(2, true, 3, "rock")]
    // Once a coin has been given, the next 5 s roll on free spots: a bear, a wolf twice over, a rock.
    [InlineData(1, false, 0, "bear")]
    [InlineData(1, false, 1, "wolf")]
    [InlineData(1, false, 2, "wolf")]
    [InlineData(1, false, 3, "rock")]
    public void GiveStuffPlacesACoinAtMostEveryFiveSecondsElseWhatTheRollAndTheSpaceAllow(int colliders, bool coinDue, int roll, string? placed)
    {
        var w = new StretchWorld();
        w.World.Tick();
        var spot = Spot(w.Scene, new Vector3(10f, 0f, 0f), colliders);
        w.World.Tick();
        // Spends the due coin on a distant spot at X = 30, which is why the check below looks just
        // at objects near X = 10.
        if (!coinDue) Assert.False(w.Spawner.GiveStuff(Spot(w.Scene, new Vector3(30f, 0f, 0f), 0)));
        int coinsBefore = w.Spawned("coin").Count;
        NextRollIs(roll);

        // False is expected even in the rows where nothing is placed for lack of space. True is
        // reserved for a roll that has no outcome.
        Assert.False(w.Spawner.GiveStuff(spot));

        var all = new[] { "coin", "bear", "wolf", "rock" };
        var here = all.Where(n => w.Spawned(n).Any(o => MathF.Abs(o.Position.X - 10f) < 0.01f)).ToList();
        Assert.Equal(placed == null ? [] : [placed], here);
        if (placed == "coin") Assert.Equal(coinsBefore + 1, w.Spawner.SpawnedItems);
        if (placed == "rock") Assert.Equal(1f, w.Spawned("rock").Single().Position.Y, 3);
    }

    /// <summary>
    /// At 4.9 seconds the second spot gets exactly one bear, wolf or rock, and at 5.1 seconds a
    /// coin is due again. The coin sits half a unit above its spot.
    /// </summary>
    [Fact]
    public void GiveStuffTwiceWithinFiveSecondsGivesACoinThenAnAnimalOrARock()
    {
        var w = new StretchWorld();
        w.World.Tick();
        var first = Spot(w.Scene, new Vector3(10f, 0f, 0f), 1);
        var second = Spot(w.Scene, new Vector3(20f, 0f, 0f), 1);
        w.World.Tick();
        w.Spawner.GiveStuff(first);
        w.World.RunFor(4.9f);
        w.Spawner.GiveStuff(second);
        Assert.Equal(0.5f, w.Spawned("coin").Single().Position.Y, 3);
        Assert.Single(new[] { "bear", "wolf", "rock" }.SelectMany(w.Spawned));
        w.World.RunFor(0.2f);
        w.Spawner.GiveStuff(Spot(w.Scene, new Vector3(40f, 0f, 0f), 1));
        Assert.Equal(2, w.Spawned("coin").Count);
    }

    [Fact]
    public void WithMoreOutcomesThanFourARollAboveThreePlacesNothingAndSaysSo()
    {
        var w = new StretchWorld();
        // Widens the roll to 100 values, of which just 0 to 3 have an outcome.
        Spawner.animalProb = 100;
        w.World.Tick();
        w.Spawner.GiveStuff(Spot(w.Scene, new Vector3(30f, 0f, 0f), 0));
        bool nothing = false;
        // The call before took the due coin, so these calls roll. A single roll misses the four
        // outcomes 96 times in 100, so twenty tries are ample to see true.
        for (int i = 0; i < 20 && !nothing; i++) nothing = w.Spawner.GiveStuff(Spot(w.Scene, new Vector3(40f + i, 0f, 0f), 0));
        Assert.True(nothing);
    }

    /// <summary>
    /// The top of 5.5 puts the item height at 5, and the comparison is strict: 4.9 passes and 5
    /// does not. A deactivated road, as during caves, lifts the limit altogether, even at 60.
    /// </summary>
    [Theory]
    [InlineData(4.9f, false, true)]
    [InlineData(5f, false, false)]
    [InlineData(5f, true, true)]
    [InlineData(60f, true, true)]
    public void IsWithinLimitsIsUnderTheItemHeightOrAnywhereDuringCaves(float y, bool caves, bool within)
    {
        var w = new StretchWorld(road: true, bottom: -3f, top: 5.5f);
        w.World.Tick();
        Assert.Equal(5f, Spawner.yLimit);
        w.Road!.deActivated = caves;
        Assert.Equal(within, w.Spawner.IsWithinLimits(y));
    }

    /// <summary>
    /// UpdateLimits is called without a tick, so the band must be copied at once: -2 and 8, with
    /// the item height at 8 - 0.5 = 7.5.
    /// </summary>
    [Fact]
    public void UpdateLimitsTakesTheRoadsBandAndPutsTheItemHeightHalfAUnitUnderItsTop()
    {
        var w = new StretchWorld(road: true, bottom: -2f, top: 8f);
        w.Spawner.UpdateLimits();
        Assert.Equal((-2f, 8f, 7.5f), (w.Spawner.BottomY, w.Spawner.TopY, Spawner.yLimit));
    }

    [Fact]
    public void ThreeCoinsSpawnedShowThreeOnTheLabel()
    {
        var w = new StretchWorld();
        var label = w.Scene.Create("items").AddScript(new Text());
        // Assigned before the coins are counted, so that each CoinSpawned call can write the new
        // total to it.
        w.Spawner.items = label;
        for (int i = 0; i < 3; i++) w.Spawner.CoinSpawned();
        Assert.Equal("3", label.Chars.ToString());
    }

    [Fact]
    public void SetEndAndSpawnFinishPlaceTheirObjectsAheadOfTheRunner()
    {
        var w = new StretchWorld();
        var end = w.Scene.Create("end marker");
        end.Position = new Vector3(-50f, 2f, 3f);
        var finish = w.Scene.Create("finish cliff", active: false);
        w.Spawner.endObject = end;
        w.Spawner.finishCliff = finish;
        w.Player.Position = new Vector3(100f, 1f, 0f);
        w.Spawner.SetEnd();
        w.Spawner.SpawnFinish();
        // The end marker moves to 100 + 25 on X and keeps its own Y and Z. The finish cliff lands
        // at 100 + 21 and must also be switched on, since it starts inactive.
        Assert.Equal(new Vector3(125f, 2f, 3f), end.Position);
        Assert.Equal(new Vector3(121f, -1f, 1.8f), finish.Position);
        Assert.True(finish.ActiveSelf);
    }
}
