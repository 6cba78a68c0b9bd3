/*
 * Runs sharks and water volumes in a simulated hazard scene and checks their state after a set
 * stretch of game time. The Shark and Water helpers build the scene and return it with the
 * component under test; a test then fires the player activated event, drops bodies in or calls the
 * splasher directly, and runs the scene on. Time moves only through Tick and RunFor, so each wait
 * is counted in simulated seconds. Sharks hear the event through the shared EventManager.Instance,
 * so Activate needs a scene to have been built first.
 */
using System.Numerics;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.Tests.Road;
using TimberTrail.Game.World;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Tests;

namespace TimberTrail.Game.Tests.Hazards;

public class SharkAndWaterTests
{
    /// <summary>
    /// The shark is assigned inside the scene's build callback, so the null it starts with is gone
    /// by the return. SharkAttack goes on last, when the rigidbody and audio source it works with
    /// are already on the body.
    /// </summary>
    private static (HazardScene scene, SharkAttack shark) Shark(float sharkX, float characterX, bool jumpAtStart = false)
    {
        SharkAttack shark = null!;
        var s = new HazardScene(scene =>
        {
            var body = scene.Create("shark");
            body.LocalPosition = new Vector3(sharkX, -2f, 0f);
            body.AddScript(new SphereCollider { Radius = 0.4f, isTrigger = true });
            body.AddScript(new Rigidbody { isKinematic = true });
            body.AddScript(new AudioSource { Clip = DrawingRig.LongClip });
            shark = body.AddScript(new SharkAttack { force = 10f, torque = 1f, jumpAtStart = jumpAtStart });
        }, characterAt: new Vector3(characterX, 0f, 0f));
        return (s, shark);
    }

    private static void Activate(HazardScene s) => EventManager.Instance!.FireEvent(EventTypes.PlayerActivated, s.Character);

    /// <summary>
    /// The character stands at 0, so the shark's x is its distance ahead. The limit is strict: 13
    /// stays put and 12.99 leaps, while -3 shows that a shark the runner has already passed still
    /// leaps.
    /// </summary>
    [Theory]
    [InlineData(13f, false)]
    [InlineData(12.99f, true)]
    [InlineData(-3f, true)]
    public void ASharkLeapsOnlyOnceTheCharacterIsLessThanThirteenUnitsBehindIt(float ahead, bool leaps)
    {
        var (s, shark) = Shark(ahead, 0f);
        Activate(s);
        // Stops just short of the first wait interval: even a shark in reach must not leap the
        // moment the event fires.
        s.RunFor(SharkAttack.WaitInterval - 0.05f);
        Assert.False(shark.Leapt);
        s.RunFor(2f);
        Assert.Equal(leaps, shark.Leapt);
    }

    [Fact]
    public void ALeapMakesTheBodyDynamicAndThrowsItAlongItsFacingWithItsSound()
    {
        var (s, shark) = Shark(5f, 0f);
        Activate(s);
        s.RunFor(0.45f);
        var rb = shark.GetComponent<Rigidbody>()!;
        Assert.False(rb.isKinematic);
        // The helper leaves the shark unrotated, so its facing is the world's +z and the velocity
        // can be read from that one axis.
        Assert.True(rb.Velocity.Z > 1f, "the leap goes along the shark's facing, its +z");
        Assert.True(shark.GetComponent<AudioSource>()!.IsPlaying);
        Assert.InRange(shark.GetComponent<AudioSource>()!.Pitch, SharkAttack.PitchMin, SharkAttack.PitchMax);
    }

    [Fact]
    public void ASharkWithoutThePlayerActivatedEventWaitsForEverUnlessItJumpsAtStart()
    {
        // One unit is well inside the reach of 13, so only the missing event can be holding this
        // shark back.
        var (waiting, shark) = Shark(1f, 0f);
        waiting.RunFor(3f);
        Assert.False(shark.Leapt);

        // At 100 units the runner is far out of reach and no frame is run here, so neither
        // distance nor waiting can have caused this leap.
        var (_, eager) = Shark(100f, 0f, jumpAtStart: true);
        Assert.True(eager.Leapt, "it leapt in the frame it was made, before any event");
    }

    /// <summary>
    /// A shark that has leapt, at its start or at the runner's approach, hears the player activated event (again) with
    /// the runner in reach: it takes no further action, so its body keeps the one leap's speed along its facing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASharkLeapsOnceWhateverComesAfter(bool jumpAtStart)
    {
        var (s, shark) = Shark(5f, 0f, jumpAtStart);
        // A shark that jumps at start has leapt already. The later Activate is the one that
        // reaches both kinds after their leap.
        if (!jumpAtStart) Activate(s);
        s.RunFor(0.45f);
        Assert.True(shark.Leapt);
        var rb = shark.GetComponent<Rigidbody>()!;
        float leap = rb.Velocity.Z;
        Assert.True(leap > 1f, "it leapt along its facing");

        Activate(s);
        s.RunFor(1f);
        // A second throw adding the same speed would double it and fall outside this band; a leap
        // at 5 may read only 4 to 6.
        Assert.InRange(rb.Velocity.Z, leap * 0.8f, leap * 1.2f);
    }

    /// <summary>A copy the pool made ahead is made in play, as a clone is; one handed out again is reset: each leaps once, alike.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void ALeapingSharkHandedOutAgainByThePoolLeapsAgainAsANewOne(bool jumpAtStart, bool stocked)
    {
        var s = new HazardScene(_ => { }, characterAt: Vector3.Zero);
        var pool = new SpawnPool(new Template("shark", () =>
        {
            var root = new SceneObject("shark");
            LeapingSharkKind.Instance.Dress(root, 12f * SharkKind.Mass, 1f, jumpAtStart);
            return root;
        }), new LiveSpawns(1), 1);
        // Stocking makes the copy before Get asks for it; otherwise Get has to make it. Both ways
        // must give the same leap.
        if (stocked) pool.Stock(1);
        var leaps = new List<Vector3>();
        for (int life = 0; life < 2; life++)
        {
            var shark = pool.Get(new Vector3(5f, -2f, 0f), Quaternion.Identity);
            var attack = shark.GetComponent<SharkAttack>()!;
            var rb = shark.GetComponent<Rigidbody>()!;
            // Checked straight after Get, in both lives: a start jumper has leapt and is dynamic,
            // the other is unleapt and kinematic. A waiting shark that kept its first life's state
            // would fail here on the second.
            Assert.Equal((jumpAtStart, !jumpAtStart), (attack.Leapt, rb.isKinematic));
            if (!jumpAtStart) Activate(s);
            // Stops in the frame of the leap, so both velocities are read at the same moment of
            // flight. The limit of 60 frames ends the loop if no leap comes, and a start jumper
            // skips it.
            for (int i = 0; i < 60 && !attack.Leapt; i++) s.Tick();
            leaps.Add(rb.Velocity);
            // A second of flight changes the body's motion, which gives the reset before the next
            // life something to undo.
            s.RunFor(1f);
            s.Scene.Release(shark, pool);
            s.Tick();
        }
        // Without this check, two lives that never leapt would have equal zero velocities and pass
        // the comparison.
        Assert.True(leaps[0].Length() > 1f, "the first life leapt");
        Assert.True(Vector3.Distance(leaps[0], leaps[1]) < 1e-4f, $"the second life leapt as the first: {leaps[0]} then {leaps[1]}");
    }

    [Fact]
    public void SpawnedSharksTakeTheirListenerWithThemWhenTheyGo()
    {
        var (s, _) = Shark(50f, 0f);
        var bus = EventManager.Instance!;
        // The first shark, out of reach at 50, stays alive throughout, so its listener belongs to
        // the count before and after.
        int before = bus.ListenerCount(EventTypes.PlayerActivated);
        var gone = new List<SharkAttack>();
        // Twenty rounds make a leak plain: one listener left per shark would raise the count by
        // 20.
        for (int i = 0; i < 20; i++)
        {
            var body = s.Scene.Create("spawned shark");
            body.AddScript(new Rigidbody { isKinematic = true });
            gone.Add(body.AddScript(new SharkAttack { force = 10f, torque = 1f }));
            s.Tick();
            s.Scene.Destroy(body);
            s.Tick();
        }
        Assert.Equal(before, bus.ListenerCount(EventTypes.PlayerActivated));

        // The destroyed sharks were never moved from the origin, where the runner stands, so a
        // listener left behind would find the runner in reach and make its shark leap.
        Activate(s);
        s.RunFor(1f);
        Assert.All(gone, shark => Assert.False(shark.Leapt));
    }

    [Fact]
    public void WhilePausedASharkDoesNotLeap()
    {
        var (s, shark) = Shark(1f, 0f);
        Activate(s);
        // The pause comes after the event, so the shark is already waiting to leap when scaled
        // time stops. Three seconds would otherwise be ample.
        HazardScene.Pause();
        s.RunFor(3f);
        Assert.False(shark.Leapt);
    }

    /// <summary>A water volume from y = -3 to 0 under the origin, the splasher, and the things dropped into it.</summary>
    private static (HazardScene scene, WaterSplasher splasher) Water(Action<Scene>? more = null, Template? effect = null)
    {
        WaterSplasher splasher = null!;
        var s = new HazardScene(scene =>
        {
            var volume = scene.Create("water");
            volume.Layer = CollisionLayers.Water;
            // A height of 3 centred on -1.5 puts the surface at y = 0, and the width of 20 spans x
            // from -10 to 10. The tests' drop points and expected heights rest on these numbers.
            volume.LocalPosition = new Vector3(0f, -1.5f, 0f);
            volume.AddScript(new BoxCollider { Size = new Vector3(20f, 3f, 4f), isTrigger = true });
            volume.AddScript<WaterSplash>();
            var maker = scene.Create("splasher");
            maker.AddScript<AudioSource>();
            // The mask holds only the water layer, so the search for a surface passes through
            // terrain.
            splasher = maker.AddScript(new WaterSplasher { splash = [DrawingRig.LongClip], splashEffect = effect, lmask = Layers.Mask(CollisionLayers.Water) });
            more?.Invoke(scene);
        });
        return (s, splasher);
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.7f, 2)]
    public void TwoThingsFallingIntoOneVolumeWithinSixTenthsOfASecondSplashOnce(float apart, int splashes)
    {
        var (s, splasher) = Water();
        s.Tick();
        // Both bodies are made at y = -0.5, already inside the volume, so they enter without a
        // fall. Six units apart, they stay clear of each other.
        HazardScene.Mover(s.Scene, "first", Layers.Default, new Vector3(-3f, -0.5f, 0f));
        s.RunFor(apart);
        HazardScene.Mover(s.Scene, "second", Layers.Default, new Vector3(3f, -0.5f, 0f));
        // Gives the second entry time to register. In the 0.3 case only 0.4 seconds have passed by
        // now, still inside the limit.
        s.RunFor(0.1f);
        Assert.Equal(splashes, splasher.Splashes);
    }

    [Fact]
    public void TwoVolumesAreLimitedEachOnItsOwn()
    {
        var (s, splasher) = Water(scene =>
        {
            var other = scene.Create("other water");
            other.Layer = CollisionLayers.Water;
            // Spans x from 30 to 50, clear of the first volume's -10 to 10, so each body enters
            // just one of them.
            other.LocalPosition = new Vector3(40f, -1.5f, 0f);
            other.AddScript(new BoxCollider { Size = new Vector3(20f, 3f, 4f), isTrigger = true });
            other.AddScript<WaterSplash>();
        });
        s.Tick();
        HazardScene.Mover(s.Scene, "first", Layers.Default, new Vector3(0f, -0.5f, 0f));
        HazardScene.Mover(s.Scene, "second", Layers.Default, new Vector3(40f, -0.5f, 0f));
        // Both entries fall within two frames, so a limit shared between the volumes would count
        // only one splash.
        s.Tick(2);
        Assert.Equal(2, splasher.Splashes);
    }

    [Fact]
    public void ASplashOverGroundOutsideTheMaskIsFoundOnTheWaterBelowAndOverNothingIsNoSplash()
    {
        var (s, splasher) = Water(scene =>
        {
            var ledge = scene.Create("ledge");
            ledge.Layer = CollisionLayers.Terrain;
            // The ledge fills y from 1.75 to 2.25, between the point asked for at 3 and the water
            // at 0. Had it been hit, the splasher would not stand at 0.
            ledge.LocalPosition = new Vector3(0f, 2f, 0f);
            ledge.AddScript(new BoxCollider { Size = new Vector3(2f, 0.5f, 2f) });
        });
        s.Tick();
        int voices = s.Voices;
        splasher.PlayWaterSplash(new Vector3(0f, 3f, 0f));
        Assert.Equal(1, splasher.Splashes);
        Assert.Equal(0f, splasher.Owner.Position.Y, 3);
        Assert.Equal(voices + 1, s.Voices);

        // x = 60 is beyond the water's edge at 10, so there is no surface below. No frame has run
        // since the first splash, so the voice count must not move.
        splasher.PlayWaterSplash(new Vector3(60f, 3f, 0f));
        Assert.Equal(1, splasher.Splashes);
        Assert.Equal(voices + 1, s.Voices);
    }

    [Fact]
    public void SplashesAreTheKeptCopiesShownInTurnAtTheWaterSoSplashingMakesNothingNew()
    {
        var (s, splasher) = Water(effect: SplashTemplates.Splash());
        s.Tick();
        // The copy is in the scene, inactive, before any splash is asked for, which shows it was
        // made ahead.
        var first = s.Scene.FindByName("Splash")!;
        Assert.False(first.ActiveSelf);

        splasher.PlayWaterSplash(new Vector3(5f, 3f, 0f));
        Assert.True(first.ActiveSelf);
        Assert.Equal(new Vector3(5f, 0f, 0f), first.Position);
        s.RunFor(SplashTemplates.Lifetime + 0.1f);
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);

        // More splashes than copies, some while others still play: every copy is shown again, and nothing is made.
        void Splashes()
        {
            // Going round twice as often as there are copies forces each to be used again.
            for (int i = 0; i < 2 * WaterSplasher.KeptSplashes; i++)
            {
                splasher.PlayWaterSplash(new Vector3(i - 6f, 3f, 0f));
                s.RunFor(0.3f);
            }
        }
        // The first round is a warm-up, so that one-time allocations don't count against the
        // measured rounds.
        Splashes();
        Assert.Equal(0, SteadyAllocation.Least(Splashes));
    }

    [Fact]
    public void ASwimmingSharkSwimsAlongItsFacingOnScaledTime()
    {
        SharkHandler shark = null!;
        var s = new HazardScene(scene => shark = scene.Create("shark").AddScript(new SharkHandler { speed = 2f }));
        s.RunFor(1f);
        // A speed of 2 for one second gives 2 units along +z, compared to one decimal because the
        // distance is summed frame by frame. Swimming on through the pause would give 4.
        Assert.Equal(2f, shark.Owner.Position.Z, 1);
        HazardScene.Pause();
        s.RunFor(1f);
        Assert.Equal(2f, shark.Owner.Position.Z, 1);
    }
}
