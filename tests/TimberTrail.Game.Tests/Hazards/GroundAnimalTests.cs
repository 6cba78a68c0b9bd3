/*
 * Runs bears, wolves, pigs, ground animals and foxes through the same scenarios: when they
 * threaten the character, how they walk to a waypoint and what a pause or a missing character
 * changes. Animal builds a scene with one animal and its waypoint, Add picks the script for the
 * Kind, and Threats reads the counter that the assertions use. Timings count in frames of 1/60
 * second and sit just before or after a look, so changing an animal's wait or look interval means
 * changing the run times here.
 */
using System.Numerics;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.World;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Hazards;

public class GroundAnimalTests
{
    public enum Kind { Bear, Wolf, Pig, Ground, Fox }

    /// <summary>
    /// The fox takes neither walk nor a waypoint, so those arguments have no effect on it.
    /// </summary>
    private static Script Add(SceneObject animal, Kind kind, bool walk, SceneObject? wp) => kind switch
    {
        Kind.Bear => animal.AddScript(new BearHandler { walk = walk, wp = wp }),
        Kind.Wolf => animal.AddScript(new WolfHandler { walk = walk, wp = wp }),
        Kind.Pig => animal.AddScript(new PigHandler { walk = walk, wp = wp }),
        Kind.Ground => animal.AddScript(new GroundAnimal { walk = walk, wp = wp }),
        _ => animal.AddScript(new FoxHandler()),
    };

    /// <summary>
    /// Bear, wolf, pig and ground animal share the WalkingAnimal counter, while the fox keeps its
    /// own. Any other script reads as 0.
    /// </summary>
    private static int Threats(Script s) => s switch { WalkingAnimal a => a.Threats, FoxHandler f => f.Threats, _ => 0 };

    /// <summary>An animal at <paramref name="at"/> (the origin) facing +z, its waypoint at <paramref name="wpAt"/>, the character at <paramref name="characterAt"/>.</summary>
    private static (HazardScene scene, Script animal) Animal(Kind kind, Vector3 characterAt, bool walk = false, Vector3? wpAt = null, bool withCharacter = true, Vector3 at = default)
    {
        Script animal = null!;
        var scene = new HazardScene(s =>
        {
            // Only the fox's scene gets a Spawner; the other animals run without one.
            if (kind == Kind.Fox) s.Create("Spawner").AddScript<Spawner>();
            var wp = s.Create("wp");
            // By default the waypoint is 100 units straight ahead, too far to be reached in these
            // tests.
            wp.LocalPosition = wpAt ?? new Vector3(0f, 0f, 100f);
            var body = s.Create("animal");
            body.LocalPosition = at;
            body.AddScript<AudioSource>();
            animal = Add(body, kind, walk, wp);
        }, withCharacter, characterAt);
        return (scene, animal);
    }

    // The character stands at (2, 1, 0): from (0, 0, -1) that is exactly 6 in squared distance, from (0, 0, -0.99) a little less.
    [Theory]
    [InlineData(Kind.Bear, 1.0f, false)]
    [InlineData(Kind.Bear, 0.99f, true)]
    [InlineData(Kind.Wolf, 1.0f, false)]
    [InlineData(Kind.Wolf, 0.99f, true)]
    [InlineData(Kind.Pig, 1.0f, false)]
    [InlineData(Kind.Pig, 0.99f, true)]
    [InlineData(Kind.Ground, 1.0f, false)]
    [InlineData(Kind.Ground, 0.99f, true)]
    [InlineData(Kind.Fox, 1.0f, false)]
    [InlineData(Kind.Fox, 0.99f, true)]
    public void OnlyACharacterStrictlyCloserThanTheSquareRootOfSixIsThreatened(Kind kind, float z, bool threatened)
    {
        // The offset is (2, 1, z): 4 + 1 + 1 = 6 is not close enough, 4 + 1 + 0.9801 = 5.9801 is.
        // Three seconds outlast the longest first wait of 1.9.
        var (s, animal) = Animal(kind, new Vector3(2f, 1f, 0f), at: new Vector3(0f, 0f, -z));
        s.RunFor(3f);
        Assert.Equal(threatened, Threats(animal) > 0);
    }

    [Theory]
    [InlineData(Kind.Bear, 1.9f)]
    [InlineData(Kind.Pig, 1.9f)]
    [InlineData(Kind.Ground, 1.9f)]
    [InlineData(Kind.Wolf, 0.4f)]
    [InlineData(Kind.Fox, 0.4f)]
    public void TheFirstLookAtTheCharacterComesAfterItsOwnWait(Kind kind, float first)
    {
        var (s, animal) = Animal(kind, new Vector3(1f, 0f, 0f));
        // Stops three frames before the expected look and then runs six more, which ends before a
        // second look is due.
        s.RunFor(first - 0.05f);
        Assert.Equal(0, Threats(animal));
        s.RunFor(0.1f);
        Assert.Equal(1, Threats(animal));
    }

    [Theory]
    [InlineData(Kind.Bear, false)]
    [InlineData(Kind.Pig, false)]
    [InlineData(Kind.Ground, false)]
    [InlineData(Kind.Wolf, true)]
    public void AWalkingAnimalThreatensOnlyIfItIsAWolf(Kind kind, bool threatens)
    {
        // The waypoint lies far ahead, so the animal walks for the whole test with the character beside it.
        var (s, animal) = Animal(kind, new Vector3(1f, 0f, 1f), walk: true);
        s.RunFor(3f);
        // Shows that the walk has not ended, since a standing animal would threaten and spoil the
        // comparison.
        Assert.True(((WalkingAnimal)animal).walk);
        Assert.Equal(threatens, Threats(animal) > 0);
    }

    [Theory]
    [InlineData(Kind.Bear)]
    [InlineData(Kind.Wolf)]
    [InlineData(Kind.Pig)]
    public void ThreateningAnimalsRoarOnceAndNeverAgain(Kind kind)
    {
        var (s, animal) = Animal(kind, new Vector3(1f, 0f, 0f));
        s.RunFor(6f);
        Assert.Equal(1, Threats(animal));
    }

    [Fact]
    public void ABearHandedOutAgainByThePoolStandsFreshRoarsBreaksAndKillsAgain()
    {
        var s = new HazardScene(_ => { }, characterAt: Vector3.Zero);
        HazardScene.Log(s.Scene, new Vector3(2f, 0.5f, 0f));
        var pool = new SpawnPool(BearKind.Instance.Template(), new LiveSpawns(1), 1);
        // Two units from the character is 4 in squared distance: close enough to roar, too far to
        // kill. The bear stands at the first log, so it breaks that one.
        var bear = pool.Get(new Vector3(2f, 0f, 0f), Quaternion.Identity);
        var handler = bear.GetComponent<BearHandler>()!;
        var anim = bear.GetComponentInChildren<Animator>()!;
        var detector = bear.GetComponent<EnemyDetector>()!;
        // Waits up to 3 seconds and stops at the first threat; the two extra frames let the
        // animator reach its roar state.
        for (int i = 0; i < 180 && handler.Threats == 0; i++) s.Tick();
        s.Tick(2);
        Assert.Equal((1, "roar", 1, 0), (handler.Threats, anim.CurrentState, detector.LogsBroken, s.Deaths));

        s.Scene.Release(bear, pool);
        s.Tick();
        var log = HazardScene.Log(s.Scene, new Vector3(0f, 0.5f, 0f));
        Assert.Same(bear, pool.Get(Vector3.Zero, Quaternion.Identity));
        // Checked before any tick, so the animator must be reset when the pool hands the bear out,
        // not on a later frame.
        Assert.Equal(("idle", 0f), (anim.CurrentState, anim.NormalizedTime));
        s.Tick(3);
        // The counters start over with the second use: without that, Threats would still be 1 and
        // LogsBroken would be 2.
        Assert.Equal((0, 1, 1, 1), (handler.Threats, detector.LogsBroken, log.Breaks, s.Deaths));
        // Just past the bear's first wait of 1.9 seconds, so it has roared once more.
        s.RunFor(2f);
        Assert.Equal(1, handler.Threats);
    }

    [Fact]
    public void AGroundAnimalAndAFoxKeepThreateningAsLongAsTheCharacterStaysClose()
    {
        var (deer, a) = Animal(Kind.Ground, new Vector3(1f, 0f, 0f));
        // Looks fall at 1.9, 2.3, 2.7, 3.1, 3.5 and 3.9 seconds, which makes six by 3.95. The fox
        // starts at 0.4 and has its sixth at 2.4.
        deer.RunFor(1.9f + 0.4f * 5 + 0.05f);
        Assert.Equal(6, Threats(a));
        var (fox, f) = Animal(Kind.Fox, new Vector3(1f, 0f, 0f));
        fox.RunFor(0.4f * 6 + 0.05f);
        Assert.Equal(6, Threats(f));
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(1.01f, true)]
    public void AWaypointExactlyOneAwayStopsTheWalkAtOnce(float distance, bool walksOn)
    {
        // The waypoint is straight above, so a step along +z cannot bring the bear closer. Put
        // ahead of it, 1.01 could shrink to under 1 within the two frames.
        var (s, animal) = Animal(Kind.Bear, new Vector3(-50f, 0f, 0f), walk: true, wpAt: new Vector3(0f, distance, 0f));
        s.Tick(2);
        Assert.Equal(walksOn, ((WalkingAnimal)animal).walk);
    }

    [Theory]
    [InlineData(Kind.Bear, BearHandler.Speed)]
    [InlineData(Kind.Wolf, WolfHandler.Speed)]
    [InlineData(Kind.Pig, PigHandler.Speed)]
    [InlineData(Kind.Ground, GroundAnimal.Speed)]
    public void AnAnimalWalksAlongItsFacingAtItsOwnSpeedUntilNearItsWaypoint(Kind kind, float speed)
    {
        var (s, animal) = Animal(kind, new Vector3(-50f, 0f, 0f), walk: true, wpAt: new Vector3(0f, 0f, 3f));
        s.RunFor(1f);
        Assert.Equal(speed, animal.Owner.Position.Z, 1);
        s.RunFor(10f);
        Assert.False(((WalkingAnimal)animal).walk);
        // Arrival means coming within 1 unit of z = 3, so the stop is at 2 or somewhat beyond.
        Assert.InRange(animal.Owner.Position.Z, 2f, 2.9f);
    }

    [Theory]
    [InlineData(Kind.Bear, true)]
    [InlineData(Kind.Wolf, true)]
    [InlineData(Kind.Pig, false)]
    public void WithoutACharacterABearAndAWolfStillWalkButAPigDoesNothing(Kind kind, bool walks)
    {
        // The animal needs to cover only about 0.5 units before it is within 1 of the waypoint,
        // hence the low bound of 0.3 below.
        var (s, animal) = Animal(kind, default, walk: true, wpAt: new Vector3(0f, 0f, 1.5f), withCharacter: false);
        s.RunFor(3f);
        Assert.Equal(walks, animal.Owner.Position.Z > 0.3f);
        if (walks) Assert.False(((WalkingAnimal)animal).walk);
    }

    [Fact]
    public void AnAnimalFacingPastItsWaypointWalksOnForEver()
    {
        // Animals do not turn toward the waypoint. This path passes it 5 units to the side at z =
        // 3, never within 1, so the walk has no end.
        var (s, animal) = Animal(Kind.Bear, new Vector3(-50f, 0f, 0f), walk: true, wpAt: new Vector3(5f, 0f, 3f));
        s.RunFor(20f);
        Assert.True(((WalkingAnimal)animal).walk);
        Assert.True(animal.Owner.Position.Z > 13f);
    }

    [Theory]
    [InlineData(Kind.Bear)]
    [InlineData(Kind.Wolf)]
    [InlineData(Kind.Fox)]
    public void WhilePausedNoAnimalMovesOrLooks(Kind kind)
    {
        var (s, animal) = Animal(kind, new Vector3(1f, 0f, 0f), walk: kind != Kind.Fox);
        // Paused before the first frame, with the character well within range, so only the stopped
        // clock can keep position and count at zero.
        HazardScene.Pause();
        s.RunFor(5f);
        Assert.Equal(Vector3.Zero, animal.Owner.Position);
        Assert.Equal(0, Threats(animal));
    }
}
