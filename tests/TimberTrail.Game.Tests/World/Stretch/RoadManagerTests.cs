/*
 * Drives RoadManager through a small StretchWorld and checks how two road sections leapfrog each
 * other as the runner goes on. Each shift puts one section at the other's end marker and flips
 * CurRoadNmb between 0 and 1, until Completed makes the next shift place the end piece and close
 * the road. Deactivate holds shifts back until StartAgain, which sets the next section relative to
 * the runner and moves the spawner's height band with it. The later tests reach the same shift
 * through ShiftRoad triggers, and the last one covers how CaveObjects shapes a cave section.
 */
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.World;
using TimberTrail.Game.World.Stretch;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.World.Stretch;

public class RoadManagerTests
{
    private static StretchWorld Road()
    {
        var w = new StretchWorld(road: true, bottom: -3f, top: 7f);
        w.World.Tick();
        return w;
    }

    /// <summary>A road at the sea's level, and one raised to y = 6 whose platforms must not hang five units under it.</summary>
    [Theory]
    [InlineData(-3f, 7f)]
    [InlineData(3f, 11f)]
    public void TheSpawnerTakesTheRoadsBandAsTheRoadFirstComesUp(float bottom, float top)
    {
        var w = new StretchWorld(road: true, bottom: bottom, top: top);
        // No tick has passed yet, so the band must already be set once the world is built. yLimit
        // lies 0.5 under the top: 6.5 for a top of 7, 10.5 for one of 11.
        Assert.Equal((bottom, top, top - 0.5f), (w.Spawner.BottomY, w.Spawner.TopY, Spawner.yLimit));
    }

    [Fact]
    public void TwoShiftsMoveSecThenFirstEachToTheOthersEndMarker()
    {
        var w = Road();
        var road = w.Road!;
        // The sections are created switched off, so finding both on shows that bringing the road
        // up switched them on.
        Assert.True(road.first!.ActiveSelf && road.sec!.ActiveSelf);
        road.RoadCheckEntered();
        Assert.Equal(road.firstEnd!.Position, road.sec!.Position);
        road.RoadCheckEntered();
        Assert.Equal(road.secEnd!.Position, road.first!.Position);
        // sec is built at x = 40, just where first ends, so the first shift leaves it in place.
        // Its own end marker is 40 further on, which takes first to 80 on the second shift.
        Assert.Equal(new Vector3(80f, -4f, 0f), road.first.Position);
        Assert.Equal(0, road.CurRoadNmb);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AfterCompletedTheNextShiftPlacesTheEndOnceAndNothingMovesAfter(int shiftsBefore)
    {
        var w = Road();
        var road = w.Road!;
        for (int i = 0; i < shiftsBefore; i++) road.RoadCheckEntered();
        road.Completed();
        // The end takes the place the next section would have had: sec's place at first's marker
        // after no shift, first's place at sec's marker after one.
        var marker = shiftsBefore == 0 ? road.firstEnd! : road.secEnd!;
        // Both places are kept from before the closing shift, so the last check also proves that
        // placing the end moved neither section.
        var first = road.first!.Position;
        var sec = road.sec!.Position;
        road.RoadCheckEntered();
        Assert.Equal(marker.Position, road.end!.Position);
        Assert.Equal(RoadManager.Closed, road.CurRoadNmb);
        // No marker stands here, so a second placing of the end would show as a changed position.
        road.end.Position = new Vector3(-1f, 0f, 0f);
        for (int i = 0; i < 3; i++) road.RoadCheckEntered();
        road.StartAgain();
        Assert.Equal((first, sec, new Vector3(-1f, 0f, 0f)), (road.first.Position, road.sec.Position, road.end.Position));
    }

    [Theory]
    [InlineData(0, "sec")]
    [InlineData(1, "first")]
    public void ShiftsDoNothingWhileSwitchedOffAndStartAgainPutsTheNextSectionSixteenAheadAndFourBelow(int shiftsBefore, string moved)
    {
        var w = Road();
        var road = w.Road!;
        for (int i = 0; i < shiftsBefore; i++) road.RoadCheckEntered();
        road.Deactivate();
        var before = (road.first!.Position, road.sec!.Position);
        road.RoadCheckEntered();
        Assert.Equal(before, (road.first.Position, road.sec.Position));

        w.Player.Position = new Vector3(300f, 2f, 0f);
        // StartAgain measures from the runner, not from an end marker: 300 + 16 = 316 and 2 - 4 =
        // -2. It also counts as a shift, so CurRoadNmb goes from 0 to 1, or from 1 back to 0.
        road.StartAgain();
        Assert.False(road.deActivated);
        var section = moved == "sec" ? road.sec : road.first;
        Assert.Equal(new Vector3(316f, -2f, 0f), section.Position);
        Assert.Equal(1 - shiftsBefore, road.CurRoadNmb);
    }

    /// <summary>
    /// The band starts as -3 to 7. Both edges rise by the same 3, and yLimit stays 0.5 under the
    /// new top of 10.
    /// </summary>
    [Fact]
    public void StartAgainLetsTheBandFollowTheRunnersHeightAndTheSpawnerTakesIt()
    {
        var w = Road();
        w.Player.Position = new Vector3(100f, 3f, 0f);
        w.Road!.StartAgain();
        // first stands at -4: the runner is 3 above its road's height of 0, so the band rises by 3.
        Assert.Equal((0f, 10f, 9.5f), (w.Spawner.BottomY, w.Spawner.TopY, TimberTrail.Game.World.Spawner.yLimit));
    }

    [Fact]
    public void ASecondDeactivateRoofsChangesNothingAndStartAgainSwitchesEveryRoofOn()
    {
        var w = Road();
        var road = w.Road!;
        // The roofs stand at x = 10 and x = 40, so 20 keeps the nearer one and switches off the
        // farther.
        road.DeactivateRoofs(20f);
        Assert.Equal([true, false], road.roofs.Select(r => r.ActiveSelf));
        // With 0 both roofs would go, as the last call of this test shows, so an unchanged result
        // means the call was ignored. Only StartAgain makes the road accept another one.
        road.DeactivateRoofs(0f);
        Assert.Equal([true, false], road.roofs.Select(r => r.ActiveSelf));
        road.StartAgain();
        Assert.All(road.roofs, r => Assert.True(r.ActiveSelf));
        road.DeactivateRoofs(0f);
        Assert.All(road.roofs, r => Assert.False(r.ActiveSelf));
    }

    [Fact]
    public void AShiftTriggerShiftsAtMostOnceInFiveSeconds()
    {
        var w = Road();
        var trigger = w.Scene.Create("trigger").AddScript<ShiftRoad>();
        w.World.RunFor(0.5f);
        trigger.Shift();
        // The second call comes 4.9 s after the first and must be ignored; had it counted,
        // CurRoadNmb would be back at 0. Another 0.2 s makes it 5.1 s, and the third call shifts
        // again.
        w.World.RunFor(4.9f);
        trigger.Shift();
        Assert.Equal(1, w.Road!.CurRoadNmb);
        w.World.RunFor(0.2f);
        trigger.Shift();
        Assert.Equal(0, w.Road.CurRoadNmb);
    }

    [Theory]
    [InlineData("runner", CollisionLayers.Character, true)]
    [InlineData("bear", CollisionLayers.Hazards, false)]
    [InlineData("shark", CollisionLayers.Hazards, false)]
    [InlineData("log", CollisionLayers.Logs, false)]
    public void OnlyTheRunnerEnteringAShiftTriggerMovesTheRoad(string who, int layer, bool shifts)
    {
        var w = Road();
        var trigger = w.Scene.Create("shift trigger");
        trigger.LocalPosition = new Vector3(10f, 0f, 0f);
        trigger.Layer = CollisionLayers.Zones;
        trigger.AddScript(new BoxCollider { Size = new Vector3(1f, 16f, 2f), isTrigger = true });
        trigger.AddScript<ShiftRoad>();
        // The runner's collider sits on a child of the player object, so the player is what gets
        // moved; the other bodies are moved themselves.
        var thing = w.Scene.Create(who, who == "runner" ? w.Player : null);
        thing.Layer = layer;
        thing.AddScript(new SphereCollider { Radius = 0.3f });
        thing.AddScript(new Rigidbody { isKinematic = true });
        var mover = who == "runner" ? w.Player : thing;
        mover.Position = new Vector3(4f, 0f, 0f);
        // The wait is longer than the five seconds between shifts, so that limit cannot be what
        // keeps the road still once the body enters. At x = 4 the 0.3 sphere is well clear of the
        // box, which spans 9.5 to 10.5.
        w.World.RunFor(5.5f);
        Assert.Equal(0, w.Road!.CurRoadNmb);

        mover.Position = new Vector3(10f, 0f, 0f);
        w.World.Tick(3);
        Assert.Equal(shifts ? 1 : 0, w.Road.CurRoadNmb);
    }

    [Fact]
    public void ShapingACaveSectionWithThreeRocksOnFiveSpotsUsesThreeDifferentSpotsAndLeavesTwo()
    {
        var w = Road();
        var section = w.Scene.Create("cave section");
        var upper = w.Scene.Create("upper", section);
        upper.Position = new Vector3(0f, 3f, 0f);
        // Turned half round about Z, the upper part has its own up axis pointing down, towards the
        // lower part.
        upper.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var lower = w.Scene.Create("lower", section);
        lower.Position = new Vector3(0f, -4f, 0f);
        var cave = new CaveObjects { upperPart = upper, lowerPart = lower };
        cave.rocks.Add(StretchWorld.Plain("cave rock"));
        var spots = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            var spot = w.Scene.Create("spot " + i, section);
            spot.Position = new Vector3(i * 3f, -4f, 0f);
            spots.Add(spot);
            cave.locs.Add(spot);
        }
        section.AddScript(cave);

        cave.SpawnObject(0f, 3);
        Assert.Equal(2, cave.locs.Count);
        // Spots lie 3 apart, so dividing by 3 and rounding gives the spot's number as long as a
        // rock strays less than 1.5 along x: a rock at 6.8 belongs to spot 2.
        var used = w.Spawned("cave rock").Select(r => MathF.Round(r.Position.X / 3f)).ToList();
        Assert.Equal(3, used.Distinct().Count());
        Assert.All(w.Spawned("cave rock"), r => Assert.InRange(r.Position.Y, -5.5f, -2.5f));
        Assert.DoesNotContain(cave.locs, s => used.Contains(MathF.Round(s.Position.X / 3f)));

        // The first argument brings both parts together by 0.5 each: the upper from 3 to 2.5, the
        // lower from -4 to -3.5.
        cave.SpawnObject(0.5f, 0);
        Assert.Equal((2.5f, -3.5f), (upper.Position.Y, lower.Position.Y));

        // A kept copy shapes its next section from the parts and spots it was built with.
        cave.SpawnObject(0.5f, 5);
        Assert.Empty(cave.locs);
        // The 0.5 counts from the heights the parts were built at. Added to the last shape, it
        // would give 2 and -3.
        Assert.Equal((2.5f, -3.5f), (upper.Position.Y, lower.Position.Y));
    }
}
