/*
 * Steps crows, waypoint birds and sky birds through a small scene without gravity and checks where
 * they fly, when they caw and whether they kill. Crows and Flyer build the birds inside the
 * scene's build callback, and each test then advances the loop at 60 frames a second and reads
 * positions or counters. The caw limit BirdEnemy.soundTime and the height limit Spawner.yLimit are
 * static and shared by whatever runs in the process, so tests that depend on them set them first.
 */
using System.Numerics;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.Tests.Road;
using TimberTrail.Game.World;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Hazards;

public class BirdTests
{
    /// <summary>
    /// The list is filled while the HazardScene constructor runs, so it is complete when returned.
    /// The crows stand one unit apart at height 2, far from the character's default place at x =
    /// -50.
    /// </summary>
    private static (HazardScene scene, List<BirdEnemy> crows) Crows(int count, float speed = 0f)
    {
        var crows = new List<BirdEnemy>();
        var scene = new HazardScene(s =>
        {
            for (int i = 0; i < count; i++)
            {
                var crow = s.Create("crow " + i);
                crow.LocalPosition = new Vector3(i, 2f, 0f);
                crow.AddScript<AudioSource>();
                crows.Add(crow.AddScript(new BirdEnemy { speed = speed, sounds = [DrawingRig.LongClip] }));
            }
        });
        return (scene, crows);
    }

    [Fact]
    public void ACrowHandedOutAgainByThePoolStillKnocksTheRunnerDown()
    {
        var s = new HazardScene(_ => { }, characterAt: new Vector3(0f, 2f, 0f));
        var pool = new SpawnPool(new Template("crow", () =>
        {
            var root = new SceneObject("crow");
            CrowKind.Instance.Dress(root, 0f);
            return root;
        }), new LiveSpawns(1), 1);
        // Twenty units from the character, so this first use must end without a death.
        var crow = pool.Get(new Vector3(20f, 2f, 0f), Quaternion.Identity);
        s.Tick(2);
        s.Scene.Release(crow, pool);
        s.Tick();
        Assert.Equal((1, 0), (pool.Spare, s.Deaths));
        // The pool hands back the same object, now on top of the character. If contact state from
        // its first use survived the release, the knock could be missed.
        Assert.Same(crow, pool.Get(new Vector3(0f, 2f, 0f), Quaternion.Identity));
        s.Tick(3);
        Assert.Equal(1, s.Deaths);
    }

    [Fact]
    public void CrowsShareOneLimitSoNoTwoCawsComeWithinHalfASecond()
    {
        BirdEnemy.soundTime = 0f;
        // Forty crows each try every 3 to 6 s: many of their turns fall within half a second of another's.
        var (s, crows) = Crows(40);
        var caws = new List<float>();
        int heard = 0;
        // 720 frames, or 12 seconds, enough for each crow to have at least two turns.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            s.Tick();
            int now = crows.Sum(c => c.Caws);
            // Each new caw is logged with the current time. Two in one frame would get equal times
            // and fail the gap check below.
            for (; heard < now; heard++) caws.Add(GameTime.Time);
        }
        Assert.True(caws.Count >= 10, $"{caws.Count} caws");
        // Forty crows with two turns each make 80 tries, while a gap of over half a second leaves
        // room for about 24 caws in 12 seconds.
        Assert.True(caws.Count < 40 * 2, "some turns stayed silent");
        for (int i = 1; i < caws.Count; i++) Assert.True(caws[i] - caws[i - 1] > BirdEnemy.timeDelay, $"caws at {caws[i - 1]} and {caws[i]}");
    }

    [Fact]
    public void ACrowStaysSilentUntilTheClockIsStrictlyPastTheSharedTime()
    {
        var (s, crows) = Crows(3);
        // Far beyond the seven seconds that follow, so the turns that come up stay silent.
        BirdEnemy.soundTime = 100f;
        s.RunFor(7f);
        Assert.Equal(0, crows.Sum(c => c.Caws));
        BirdEnemy.soundTime = 0f;
        // Slightly longer than the longest wait of 6 seconds, so a turn comes up after the limit
        // is lifted.
        s.RunFor(6.1f);
        Assert.True(crows.Sum(c => c.Caws) > 0);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void ACrowFliesAlongItsFacingAndBobsInStepWithTheClock(float speed)
    {
        var (s, crows) = Crows(1, speed);
        var start = crows[0].Owner.Position;
        s.RunFor(2f);
        var p = crows[0].Owner.Position;
        // The clock stands for the time flown, which holds because it starts at zero with the
        // scene. After 2 seconds the bob is about 0.2 * (1 + 0.416) = 0.28.
        float t = GameTime.Time;
        Assert.Equal(start.X, p.X, 3);
        Assert.Equal(start.Z + speed * t, p.Z, 1);
        // The bob: the integral of 0.2 sin(t), 0.2 (1 - cos t), within a frame's step.
        Assert.Equal(start.Y + BirdEnemy.Bob * (1f - MathF.Cos(t)), p.Y, 2);
    }

    /// <summary>
    /// The bird stays at the origin and, with the default speed of 0, does not move, so waypoint
    /// distances are fixed and only the tolerance decides.
    /// </summary>
    private static BirdFly Flyer(HazardScene? _, Scene s, Vector3[] points, float tolerance, float lookSmooth = 0f, float speed = 0f)
    {
        var wps = new SceneObject[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            wps[i] = s.Create("wp " + i);
            wps[i].LocalPosition = points[i];
        }
        return s.Create("bird").AddScript(new BirdFly { wps = wps, tolerance = tolerance, LookSmooth = lookSmooth, speed = speed });
    }

    // The first waypoint lies (2, 1, 1) from the bird: exactly 6 in squared distance.
    [Theory]
    [InlineData(6f, 0)]
    [InlineData(6.01f, 1)]
    public void AWaypointExactlyAtTheToleranceIsNotReached(float tolerance, int index)
    {
        BirdFly bird = null!;
        // 4 + 1 + 1 = 6 is not below a tolerance of 6 but is below 6.01. The second waypoint, at
        // 81 squared, is out of reach, so the index stops at 1.
        var s = new HazardScene(scene => bird = Flyer(null, scene, [new(2f, 1f, 1f), new(9f, 0f, 0f)], tolerance));
        s.RunFor(1f);
        Assert.Equal(index, bird.Index);
    }

    [Fact]
    public void ABirdWithOneWaypointKeepsItAndTheLastWaypointLeadsBackToTheFirst()
    {
        BirdFly one = null!, two = null!;
        var s = new HazardScene(scene =>
        {
            one = Flyer(null, scene, [new(1f, 0f, 0f)], 6f);
            two = Flyer(null, scene, [new(1f, 0f, 0f), new(0f, 1f, 0f)], 6f);
        });
        // Both waypoints are within tolerance, so each look moves the index on: two goes from 0 to
        // 1 in this stretch and back to 0 in the next 0.25 seconds. The run times must keep
        // falling between looks.
        s.RunFor(0.3f);
        Assert.Equal(0, one.Index);
        Assert.Equal(1, two.Index);
        s.RunFor(0.25f);
        Assert.Equal(0, one.Index);
        Assert.Equal(0, two.Index);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(3f, true)]
    public void ABirdTurnsTowardItsWaypointOnlyWithATurningRate(float lookSmooth, bool turns)
    {
        BirdFly bird = null!;
        var s = new HazardScene(scene => bird = Flyer(null, scene, [new(10f, 0f, 0f)], 1f, lookSmooth, speed: 1f));
        s.RunFor(2f);
        var heading = bird.Owner.Forward;
        // The waypoint lies at a right angle to the initial +z facing; a sideways part above 0.5
        // means a turn of more than 30 degrees.
        Assert.Equal(turns, heading.X > 0.5f);
        if (!turns) Assert.Equal(Vector3.UnitZ, heading);
    }

    /// <summary>A bird with nothing to head for, a waypoint bird without waypoints or a sky bird without a character, stays where it is.</summary>
    [Theory]
    [InlineData("waypoint bird")]
    [InlineData("sky bird")]
    public void ABirdWithoutItsTargetDoesNotMove(string kind)
    {
        SceneObject bird = null!;
        var at = new Vector3(1f, 2f, 3f);
        var s = new HazardScene(scene =>
        {
            bird = kind == "sky bird" ? scene.Create("bird") : Flyer(null, scene, [], 6f, lookSmooth: 3f, speed: 2f).Owner;
            if (kind == "sky bird") bird.AddScript<BirdSKY>();
            bird.LocalPosition = at;
        }, withCharacter: false);
        s.RunFor(1f);
        Assert.Equal(at, bird.Position);
    }

    [Fact]
    public void ASkyBirdSoarsAboveTheLimitItReadWhenActivatedJustAheadOfTheCharacter()
    {
        SceneObject bird = null!;
        var s = new HazardScene(scene =>
        {
            Spawner.yLimit = 3f; // after the harness has put the tuning values back
            bird = scene.Create("sky bird");
            bird.AddScript<BirdSKY>();
        }, characterAt: new Vector3(4f, 0f, 0f));
        s.Tick(2);
        // The bird is already active and keeps the 3 it read; the new 9 counts only once it is
        // switched off and on below.
        Spawner.yLimit = 9f;
        s.Character.Position = new Vector3(7f, 0.5f, 0f);
        s.Tick();
        // Only x follows the character; its height of 0.5 plays no part.
        Assert.Equal(new Vector3(7f + BirdSKY.Ahead, 3f + BirdSKY.AboveLimit, 0f), bird.Position);
        bird.SetActive(false);
        bird.SetActive(true);
        s.Tick();
        Assert.Equal(9f + BirdSKY.AboveLimit, bird.Position.Y);
        // The limit is static and outlives this scene, so it is set to 5 for the tests that
        // follow.
        Spawner.yLimit = 5f;
    }

    [Fact]
    public void WhilePausedCrowsNeitherFlyNorBobNorCaw()
    {
        BirdEnemy.soundTime = 0f;
        var (s, crows) = Crows(5, speed: 2f);
        s.Tick();
        var before = crows.Select(c => c.Owner.Position).ToList();
        HazardScene.Pause();
        // Longer than the longest wait between caws, and soundTime is 0, so the pause is what
        // keeps the crows silent.
        s.RunFor(10f);
        Assert.Equal(before, crows.Select(c => c.Owner.Position));
        Assert.Equal(0, crows.Sum(c => c.Caws));
    }
}
