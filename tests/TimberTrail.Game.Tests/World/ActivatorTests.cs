/*
 * Checks the scripts that switch parts of a level on, off or away as the character moves through
 * it: trigger zones, distance checks, visibility checks and timers. Each test builds a WorldScene,
 * puts the script on an object, then walks a visitor of a given layer through a zone, moves the
 * player or lets time run. Zones react to the visitor's layer and mostly work once, so several
 * tests make a second pass. The periodic and timed scripts are checked just before and just after
 * they are due.
 */
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Tests.Rigs;
using TimberTrail.Game.World;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Tests;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.World;

public class ActivatorTests
{
    /// <summary>Records the scaled time at which its object was last switched on.</summary>
    private sealed class ActivationClock : Script
    {
        /// <summary>
        /// Stays at -1 until the object is switched on; a later switching on overwrites the earlier
        /// time.
        /// </summary>
        public float At = -1f;
        protected override void Activated() => At = GameTime.Time;
    }

    /// <summary>
    /// Only layer 10 completes the level. Visitors on 0 or 13 neither fire the event nor use it up,
    /// and a second visitor on 10 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10 }, 1)]
    [InlineData(new[] { 0, 10 }, 1)]
    [InlineData(new[] { 0, 13 }, 0)]
    [InlineData(new[] { 0, 10, 0, 10 }, 1)]
    public void TheLevelEndFiresOnceAndOnlyForTheLivingCharacter(int[] visitors, int completions)
    {
        var w = new WorldScene();
        int fired = 0;
        EventManager.Instance!.AddListener(EventTypes.LevelCompleted, _ => fired++);
        var zone = w.Zone(new Vector3(5f, 0f, 0f), new PlayerArrived());
        foreach (int layer in visitors) w.WalkThrough(w.Visitor(layer), zone.Owner.Position);
        Assert.Equal(completions, fired);
    }

    [Fact]
    public void ActivateStuffHidesItsZoneAndWakesItsObjectsTwoHundredthsApartOnlyOnce()
    {
        var w = new WorldScene();
        var stuff = new List<SceneObject>();
        var clocks = new List<ActivationClock>();
        for (int i = 0; i < 3; i++)
        {
            var o = w.Scene.Create("stuff " + i);
            clocks.Add(o.AddScript<ActivationClock>());
            stuff.Add(o);
        }
        var zoneObject = w.Cube("zone", new Vector3(5f, 0f, 0f));
        zoneObject.Layer = CollisionLayers.Zones;
        zoneObject.AddScript(new BoxCollider { Size = new Vector3(1f, 2f, 2f), isTrigger = true });
        // Added last, because it hides the zone's mesh and the listed objects at once, as the
        // checks below see without a tick between.
        zoneObject.AddScript(new ActivateStuff { stuff = stuff });
        Assert.False(zoneObject.GetComponent<MeshRenderer>()!.enabled);
        Assert.All(stuff, s => Assert.False(s.ActiveSelf));

        var visitor = w.Visitor(CollisionLayers.Character);
        visitor.Position = new Vector3(3f, 0f, 0f);
        // Lets physics see the visitor outside the zone first, so that what follows is a real
        // entry.
        w.Tick();
        float entered = -1f;
        // Creeps 0.01 units every 0.005 seconds, so the moment of entry is known closely. 400
        // steps lead from x = 3 to 7, past the zone's centre at 5, so a zone that never reacts
        // ends the loop with entered still at -1.
        for (int i = 0; i < 400 && entered < 0f; i++)
        {
            visitor.Position += new Vector3(0.01f, 0f, 0f);
            w.TickFine(0.005f);
            if (stuff[0].ActiveSelf) entered = clocks[0].At;
        }
        Assert.True(entered >= 0f, "the zone never noticed the visitor");
        w.TickFine(0.1f);
        Assert.All(stuff, s => Assert.True(s.ActiveSelf));
        // Each object may be late by about one step of 0.005 seconds against the one before, hence
        // one step of tolerance here and two for the third object.
        Assert.Equal(0.02f, clocks[1].At - entered, 0.0051f);
        Assert.Equal(0.04f, clocks[2].At - entered, 0.0101f);

        // Sets up the second pass: the objects are hidden again and the visitor is taken far off
        // for a tick, so it leaves the zone and enters anew. Nothing may wake this time.
        foreach (var s in stuff) s.SetActive(false);
        visitor.Position = new Vector3(-20f, 0f, 0f);
        w.Tick();
        w.WalkThrough(visitor, zoneObject.Position);
        Assert.All(stuff, s => Assert.False(s.ActiveSelf));
    }

    /// <summary>A creature as a level builds it: its object made in the live scene first, then dressed as its kind.</summary>
    private static SceneObject Creature(Scene scene, string kind, Vector3 at)
    {
        // The order matters: the object is already live when it is dressed, as it is in a level.
        var root = scene.Create(kind);
        root.Position = at;
        CreatureKindNames.Kind(kind).Dress(root);
        return root;
    }

    /// <summary>What a zone keeps hidden is readied with the level: waking it mid-run (its first showing) makes nothing.</summary>
    [Theory]
    [InlineData("crow")]
    [InlineData("sharkSwim")]
    [InlineData("wolf")]
    public void WhatAZoneHidesWakesWithoutMakingAnything(string kind)
    {
        var w = new WorldScene();
        var creatures = new List<SceneObject>();
        for (int i = 0; i < 3; i++) creatures.Add(Creature(w.Scene, kind, new Vector3(10f * i, 5f, 0f)));
        w.Scene.Create("zone").AddScript(new ActivateStuff { stuff = creatures });
        // Any work left for the first frame is done here, outside the measurement.
        w.Tick();
        // Only a first showing counts, so each measured run wakes a different creature. The three
        // creatures allow three runs; a fourth would run past the end of the list.
        int next = 0;
        Assert.Equal(0, SteadyAllocation.Least(() => creatures[next++].SetActive(true)));
        Assert.True(creatures[0].ActiveInHierarchy);
    }

    /// <summary>
    /// A zero becomes -999 for the lower limit and 999 for the upper one: 0 and 6 give a band from
    /// -999 to 6. A negative limit is taken as it stands.
    /// </summary>
    [Theory]
    [InlineData(0f, 6f, -999f, 6f)]
    [InlineData(2f, 0f, 2f, 999f)]
    [InlineData(0f, 0f, -999f, 999f)]
    [InlineData(-1f, 4f, -1f, 4f)]
    public void HeightDetectorSetsTheCameraBandWithZeroMeaningNoLimitOnce(float min, float max, float bandMin, float bandMax)
    {
        var w = new WorldScene();
        var zone = w.Zone(new Vector3(5f, 0f, 0f), new HeightDetector { min = min, max = max });
        // A visitor on layer 0 is enough here, unlike at the level end.
        w.WalkThrough(w.Visitor(0), zone.Owner.Position);
        Assert.Equal(bandMin, CameraControl.min);
        Assert.Equal(bandMax, CameraControl.max);

        // A marker value: if the second visitor set the band again, it would be overwritten.
        CameraControl.min = 123f;
        w.WalkThrough(w.Visitor(CollisionLayers.Character), zone.Owner.Position);
        Assert.Equal(123f, CameraControl.min);
    }

    [Theory]
    [InlineData(CollisionLayers.Character, false)]
    [InlineData(0, true)]
    public void CloseOnTriggerEnterHidesItselfForTheCharacterOnly(int layer, bool staysActive)
    {
        var w = new WorldScene();
        var zone = w.Zone(new Vector3(5f, 0f, 0f), new CloseOnTrigggerEnter());
        w.WalkThrough(w.Visitor(layer), zone.Owner.Position);
        Assert.Equal(staysActive, zone.Owner.ActiveSelf);
    }

    /// <summary>
    /// The object stands at the origin and the distance is compared squared with 100: 5 and 9 give
    /// 25 + 81 = 106 and remove it, 5 and 0 give 25 and do not. At -11 the square is 121, but the
    /// character has not passed it yet.
    /// </summary>
    [Theory]
    [InlineData(11f, 0f, true)]      // past it and more than 10 away
    [InlineData(5f, 9f, true)]       // past it, far when every axis counts
    [InlineData(5f, 0f, false)]      // past it but near
    [InlineData(-11f, 0f, false)]    // far, but not passed yet
    public void DistanceCloseWithOneHundredRemovesAtTenUnitsOnlyBehindTheCharacter(float playerX, float playerY, bool removed)
    {
        var w = new WorldScene();
        var obj = w.Scene.Create("scenery");
        obj.AddScript(new DistanceClose { dist = 100f });
        w.Player.Position = new Vector3(playerX, playerY, 0f);
        // The check comes once a period, so even an object already far enough behind must outlast
        // the first wait.
        w.RunFor(DistanceClose.Period - 0.1f);
        Assert.False(obj.IsDestroyed);
        w.RunFor(0.2f);
        Assert.Equal(removed, obj.IsDestroyed);
    }

    [Fact]
    public void DestroyObstacleAtTenSurvivesTheCharacterAtSeventeenAndGoesAtTheNextCheckBeyond()
    {
        var w = new WorldScene();
        var obstacle = w.Scene.Create("obstacle");
        obstacle.Position = new Vector3(10f, 0f, 0f);
        obstacle.AddScript<DestroyObstacle>();
        w.Player.Position = new Vector3(17f, 0f, 0f);
        // Half way between the second and third checks.
        w.RunFor(2.5f * DestroyObstacle.Period);
        Assert.False(obstacle.IsDestroyed);

        // The limit is 7 units past the obstacle: 17 is still within it, 17.1 is beyond.
        w.Player.Position = new Vector3(17.1f, 0f, 0f);
        // Still short of the third check, so the obstacle stays although the character is already
        // beyond the limit. The full period after it is sure to hold a check.
        w.RunFor(0.3f);
        Assert.False(obstacle.IsDestroyed);
        w.RunFor(DestroyObstacle.Period);
        Assert.True(obstacle.IsDestroyed);
    }

    [Fact]
    public void DestroyObstacleKeepsItsBearOneTimeInThree()
    {
        var w = new WorldScene();
        int kept = 0;
        const int obstacles = 300;
        var bears = new List<SceneObject>();
        for (int i = 0; i < obstacles; i++)
        {
            var obstacle = w.Scene.Create("obstacle");
            var bear = w.Scene.Create("bear", obstacle);
            bears.Add(bear);
            obstacle.AddScript(new DestroyObstacle { bear = bear });
        }
        w.Tick();
        foreach (var bear in bears) if (bear.ActiveSelf) kept++;
        // The draw is random: 100 of 300 are expected, and 70 to 130 is more than three standard
        // deviations (about 8 each) to either side.
        Assert.InRange(kept, obstacles / 3 - 30, obstacles / 3 + 30);
    }

    /// <summary>
    /// An entry of a level under its world, its meshes on itself or on its parts ("self", "part", "two parts"), at
    /// <paramref name="x"/> with the character at 0: the leaving meshes go out of view. Only the entry goes, only once
    /// none of its meshes is seen, and only behind the character.
    /// </summary>
    [Theory]
    [InlineData("self", -3f, 1, false)]
    [InlineData("self", 3f, 1, true)]
    [InlineData("part", -3f, 1, false)]
    [InlineData("part", 3f, 1, true)]
    [InlineData("two parts", -3f, 2, false)]
    [InlineData("two parts", -3f, 1, true)]
    public void CheckVisibilityHidesItsEntryOnceAllItsMeshesLeaveTheViewBehindTheCharacter(string meshes, float x, int leaving, bool staysActive)
    {
        var w = new WorldScene();
        var world = w.Scene.Create("World");
        var at = new Vector3(x, 0f, 0f);
        var entry = meshes == "self" ? w.Cube("entry", at, world) : w.Scene.Create("entry", world);
        entry.Position = at;
        var seen = new List<SceneObject>();
        // With "self" the entry carries the mesh; otherwise the meshes are children, a second one
        // 1.5 higher so that both start in view.
        if (meshes == "self") seen.Add(entry);
        else for (int i = 0; i < (meshes == "two parts" ? 2 : 1); i++) seen.Add(w.Cube("part " + i, at + new Vector3(0f, i * 1.5f, 0f), entry));
        entry.AddScript<CheckVisibility>();
        w.Tick(2);
        // Makes sure that every mesh was seen first, so the hiding below comes from leaving the
        // view and not from never having been in it.
        Assert.All(seen, m => Assert.True(m.GetComponent<MeshRenderer>()!.IsVisible));

        // A hundred units up is out of view while x, and with it the side of the character, stays
        // the same. With one of two parts moved, the other still holds the entry active.
        for (int i = 0; i < leaving; i++) seen[i].Position += new Vector3(0f, 100f, 0f);
        w.Tick();
        Assert.Equal(staysActive, entry.ActiveSelf);
        Assert.True(world.ActiveSelf, "the world the entry stands in stays");
    }

    [Fact]
    public void DesetAfterPlayerDetachesWhereItStandsAndWatchesItsMesh()
    {
        // Built in the constructor's callback and not afterwards, so parents, children and scripts
        // are all in place before the first tick.
        var w = new WorldScene(scene =>
        {
            var parent = scene.Create("section");
            parent.Position = new Vector3(2f, 1f, 0f);
            var deco = scene.Create("deco", parent);
            deco.LocalPosition = new Vector3(1f, 0f, 0f);
            deco.AddScript<DesetAfterPlayer>();
            var mesh = scene.Create("mesh", deco);
            mesh.AddScript(new MeshRenderer(new MeshBuilder().Box(Vector3.One, Color32.White).ToMesh("box"), new Material("box")));
            var bare = scene.Create("bare", parent);
            bare.AddScript<DesetAfterPlayer>();
        });
        w.Tick();
        var deco = w.Scene.FindByName("deco")!;
        Assert.Null(deco.Parent);
        // The section at (2, 1) plus the local offset (1, 0) gives (3, 1): detaching keeps the
        // place in the world, not the local position.
        Assert.Equal(new Vector3(3f, 1f, 0f), deco.Position);
        Assert.NotNull(deco.GetComponent<CheckVisibility>());
        var bare = w.Scene.FindByName("bare")!;
        Assert.Null(bare.Parent);
        // With no mesh in or under it there is nothing to watch, so the object is only detached.
        Assert.Null(bare.GetComponent<CheckVisibility>());

        // Puts deco, at x = 3, behind the character; out of view alone would not hide it.
        w.Player.Position = new Vector3(10f, 0f, 0f);
        deco.Position += new Vector3(0f, 100f, 0f);
        w.Tick();
        Assert.False(deco.ActiveSelf);
    }

    [Fact]
    public void ActivateMeshColliderCollidesOnlyWhileOnScreen()
    {
        var w = new WorldScene();
        var piece = w.Cube("piece", new Vector3(0f, 0f, 0f));
        var mc = new MeshCollider();
        // The smallest solid there is: four corners and four triangles.
        mc.SetMesh([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)], [0, 2, 1, 0, 1, 3, 0, 3, 2, 1, 2, 3]);
        piece.AddScript(mc);
        piece.AddScript<ActivateMeshCollider>();
        // Switched off as soon as the script is added, before a frame has told whether the piece
        // is on screen.
        Assert.False(mc.enabled);
        w.Tick();
        Assert.True(mc.enabled);
        // Tried after the collider was on, so the script has to follow the view both ways and not
        // just once.
        piece.Position = new Vector3(0f, 100f, 0f);
        w.Tick();
        Assert.False(mc.enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TimedHidersHideTheirObjectAfterTheirTime(bool closeThis)
    {
        var w = new WorldScene();
        var obj = w.Scene.Create("hint");
        if (closeThis) obj.AddScript(new CloseThis { time = 1f });
        else obj.AddScript(new DeActivate { time = 1f });
        // The two runs put the hiding between 0.9 and 1.1 seconds, around the set time of 1, for
        // both scripts.
        w.RunFor(0.9f);
        Assert.True(obj.ActiveSelf);
        w.RunFor(0.2f);
        Assert.False(obj.ActiveSelf);
    }
}
