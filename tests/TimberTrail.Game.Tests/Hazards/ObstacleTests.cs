/*
 * Exercises the rolling rock, the small stone, the crate, the breakable plank bridge and the pit
 * that destroys what falls in. Most obstacles are dressed by ObstacleTemplates inside a
 * HazardScene, so the tests cover the templates' setup together with the scripts. The character
 * starts far off, and a test causes contact by setting its position or by creating a
 * HazardScene.Mover on another layer, then ticking so physics can report the overlap. The spin
 * test needs no scene and samples PushPart.DrawTorque directly.
 */
using System.Numerics;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Hazards;

public class ObstacleTests
{
    /// <summary>
    /// Fifty units off, the character touches no obstacle until a test moves it in.
    /// </summary>
    private static readonly Vector3 Far = new(-50f, 0f, 0f);

    private static (HazardScene scene, RockHandler rock) Rock(float force, bool setTorque, bool gravity = true)
    {
        RockHandler rock = null!;
        var s = new HazardScene(scene =>
        {
            // HazardScene zeroes gravity before it calls this callback, so the value set here is
            // the one that stays.
            if (gravity) scene.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
            var ground = scene.Create("ground");
            ground.Layer = CollisionLayers.Terrain;
            // The box is 2 high and centred at -1, which puts its top at y = 0, under a rock that
            // starts with its centre at 0.5.
            ground.LocalPosition = new Vector3(0f, -1f, 0f);
            ground.AddScript(new BoxCollider { Size = new Vector3(60f, 2f, 6f) });
            var root = scene.Create("rock");
            root.LocalPosition = new Vector3(0f, 0.5f, 0f);
            rock = ObstacleTemplates.DressRollingRock(root, 1f, force, setTorque);
        }, characterAt: Far);
        return (s, rock);
    }

    [Fact]
    public void ARockLeftLyingStillRumblesUntilItsFirstRestCheck()
    {
        var (s, rock) = Rock(force: 0f, setTorque: false);
        // The two runs straddle FirstCheck by 0.1 s on each side: a rock that never moved still
        // rumbles before it, because rest is judged only at the check.
        s.RunFor(RockHandler.FirstCheck - 0.1f);
        Assert.True(rock.Rumbling);
        Assert.Equal(0f, rock.Owner.Position.X, 2);
        s.RunFor(0.2f);
        Assert.False(rock.Rumbling);
        Assert.True(rock.AtRest);
    }

    [Fact]
    public void ALaunchedRockRollsAtTheOncomingRunnerAndRumblesUntilItRests()
    {
        var (s, rock) = Rock(force: 40f, setTorque: true);
        s.RunFor(1.4f);
        Assert.True(rock.Rumbling);
        s.RunFor(1f);
        // The launch drives the rock towards negative x, the side on which the character is
        // parked.
        Assert.True(rock.Owner.Position.X < -4f, $"rolled to {rock.Owner.Position.X}");
        Assert.False(rock.AtRest);
        Assert.InRange(rock.GetComponent<AudioSource>()!.Pitch, RockHandler.PitchMin, RockHandler.PitchMax);
    }

    [Theory]
    [InlineData(0.07f, true)]
    [InlineData(0.0701f, false)]
    public void ASquaredSpeedOfExactlyTheLimitCountsAsRest(float squaredSpeed, bool rests)
    {
        var (s, rock) = Rock(force: 0f, setTorque: false, gravity: false);
        var rb = rock.GetComponent<Rigidbody>()!;
        // With neither damping nor gravity, the speed set below is still the same when the rest
        // check reads it.
        rb.LinearDamping = 0f;
        // The first frame passes before the velocity is written, so nothing done in that frame can
        // overwrite it.
        s.Tick();
        rb.Velocity = new Vector3(MathF.Sqrt(squaredSpeed), 0f, 0f);
        // Taking the root and squaring it again may not give back exactly 0.07, so the rock is
        // compared with the speed it really has. The last assertion then makes sure that rounding
        // has not moved the row to the other side of the limit.
        float measured = rb.Velocity.LengthSquared();
        s.RunFor(RockHandler.FirstCheck + 0.05f);
        Assert.Equal(measured <= RockHandler.RestSqrSpeed, rock.AtRest);
        Assert.Equal(rests, measured <= RockHandler.RestSqrSpeed);
    }

    private static (HazardScene scene, SmallStoneDetector stone) Stone()
    {
        SmallStoneDetector stone = null!;
        var s = new HazardScene(scene => stone = ObstacleTemplates.DressSmallStone(scene.Create("stone"), 0.45f), characterAt: Far);
        // One frame with nothing near the stone, so that whatever a test brings in afterwards
        // counts as a new contact.
        s.Tick();
        return (s, stone);
    }

    [Theory]
    [InlineData(CollisionLayers.Character, 1)]
    [InlineData(Layers.Default, 0)]
    [InlineData(CollisionLayers.Logs, 0)]
    public void OnlyTheCharacterKicksASmallStoneAwayFromItselfAndUp(int layer, int kicks)
    {
        var (s, stone) = Stone();
        // Below and to the left of the stone, so a kick directed away from the character must have
        // positive x and positive y.
        var from = new Vector3(-0.4f, -0.1f, 0f);
        // The character's layer is tested with the real character; other layers use a kinematic
        // Mover at the same spot, so only the layer and the player's own script differ.
        if (layer == CollisionLayers.Character) s.Character.Position = from;
        else HazardScene.Mover(s.Scene, "thing", layer, from);
        s.Tick(2);
        Assert.Equal(kicks, stone.Kicks);
        // The detector sits on a child, and the body it releases is on the parent. That body stays
        // kinematic until a kick.
        var body = stone.Owner.Parent!.GetComponent<Rigidbody>()!;
        Assert.Equal(kicks == 0, body.isKinematic);
        if (kicks > 0) Assert.True(body.Velocity.X > 1f && body.Velocity.Y > 0f);
    }

    [Theory]
    [InlineData(Layers.Default)]
    [InlineData(CollisionLayers.Logs)]
    [InlineData(CollisionLayers.Character)]
    public void AnythingKnocksACrateForwardAndUpOntoTheDefaultLayerAndItTurnsSolidHalfASecondLater(int layer)
    {
        KickObject crate = null!;
        var s = new HazardScene(scene => crate = ObstacleTemplates.DressCrate(scene.Create("crate")), characterAt: Far);
        s.Tick();
        var at = new Vector3(0f, 0.4f, 0f);
        if (layer == CollisionLayers.Character) s.Character.Position = at;
        else HazardScene.Mover(s.Scene, "thing", layer, at);
        s.Tick(2);
        Assert.True(crate.Kicked);
        Assert.Equal(Layers.Default, crate.Owner.Layer);
        var rb = crate.GetComponent<Rigidbody>()!;
        Assert.True(rb.Velocity.X > 5f && rb.Velocity.Y > 2f);
        // The crate is still a trigger just after the kick, so it passes through what hit it. The
        // two frames already run bring the next wait just beyond SolidDelay.
        Assert.True(crate.GetComponent<Collider>()!.isTrigger);
        s.RunFor(KickObject.SolidDelay);
        Assert.False(crate.GetComponent<Collider>()!.isTrigger);
    }

    [Fact]
    public void APlankBreaksOnceIntoItsPiecesAndItsTriggerGoesForGood()
    {
        BreakThis breaker = null!;
        var s = new HazardScene(scene => breaker = ObstacleTemplates.DressPlankBridge(scene.Create("bridge"), 6f, 6), characterAt: Far);
        s.Tick(2);
        Assert.Equal(0, breaker.Breaks);
        // Counted before the break, so that the later comparison sees only the voice the break
        // adds.
        int voices = s.Voices;
        s.Character.Position = new Vector3(1f, 0.3f, 0f);
        s.Tick(2);
        Assert.Equal(1, breaker.Breaks);
        Assert.False(breaker.Owner.ActiveSelf);
        Assert.False(breaker.plank!.GetComponent<Collider>()!.enabled);
        // The pieces must be active and have no parent, otherwise switching off the breaker's
        // object could hide them as well.
        Assert.All(breaker.planks, piece => Assert.True(piece.ActiveSelf && piece.Parent == null));
        Assert.Equal(voices + 1, s.Voices);

        // The character moves along to a second spot, and the count must stay at one.
        s.Character.Position = new Vector3(4f, 0.3f, 0f);
        s.Tick(2);
        Assert.Equal(1, breaker.Breaks);
        // The loose pieces clean themselves up after PushPart.Lifetime; the extra 0.1 s covers
        // frame rounding.
        s.RunFor(PushPart.Lifetime + 0.1f);
        Assert.All(breaker.planks, piece => Assert.True(piece.IsDestroyed));
    }

    [Fact]
    public void ThePushPartsSpinNeverReachesThreeHundredInAnyComponent()
    {
        var seen = new HashSet<float>();
        // The 20000 draws give 60000 components over 600 whole values, about 100 for each if they
        // are spread evenly, so missing either end by chance is practically impossible.
        for (int i = 0; i < 20000; i++)
        {
            var t = PushPart.DrawTorque();
            foreach (var c in new[] { t.X, t.Y, t.Z })
            {
                // The lower limit can be drawn and the upper cannot, as in a whole-number range
                // with an exclusive end: -300 to 299.
                Assert.InRange(c, -PushPart.SpinLimit, PushPart.SpinLimit - 1);
                Assert.Equal(MathF.Round(c), c);
                seen.Add(c);
            }
        }
        Assert.Contains(-300f, seen);
        Assert.Contains(299f, seen);
    }

    [Fact]
    public void APlankBreakSwallowsWhateverFallsIntoIt()
    {
        SceneObject pit = null!;
        var s = new HazardScene(scene =>
        {
            pit = scene.Create("pit");
            pit.AddScript(new BoxCollider { Size = new Vector3(4f, 1f, 4f), isTrigger = true });
            pit.AddScript(HazardBody.Kinematic());
            pit.AddScript<PlankBreak>();
        }, characterAt: Far);
        // The pit is in place for a frame before the piece appears inside its box, which reaches
        // from y = -0.5 to 0.5.
        s.Tick();
        var piece = HazardScene.Mover(s.Scene, "piece", CollisionLayers.Ragdoll, new Vector3(0f, 0.2f, 0f));
        s.Tick(2);
        Assert.True(piece.IsDestroyed);
    }
}
