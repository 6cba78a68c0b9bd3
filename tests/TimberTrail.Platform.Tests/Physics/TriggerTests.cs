/*
 * Checks when trigger colliders report an entry and to which side: at the start of an overlap,
 * between moving and static objects, and after isTrigger, enabled or the object's active state is
 * switched. A test builds its colliders inside the TestScene callback, keeps them in captured
 * locals, then moves objects by writing Owner.Position and advances the scene with Tick or RunFor.
 * Results come from the probe on a collider's object. Its Entered list grows through the whole
 * test, so a count asserted later includes the earlier entries.
 */
using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Platform.Tests.Physics;

public class TriggerTests
{
    public enum Partner { Kinematic, Dynamic, Capsule }

    private static Collider MakePartner(Scene scene, Partner kind, Vector3 at)
    {
        switch (kind)
        {
            case Partner.Capsule:
                var obj = scene.Create("character");
                obj.Position = at;
                obj.Layer = 10;
                // This object is put together by hand, so it needs its own PhysicsProbe: the test
                // reads mover.Probe() whichever partner it was given.
                obj.AddScript<PhysicsProbe>();
                return obj.AddScript<CharacterCapsule>();
            default:
                var ball = Bodies.Ball(scene, "mover", at, 0.25f);
                var rb = ball.WithBody(kinematic: kind == Partner.Kinematic);
                // The test drives the ball along x only, and gravity would pull a dynamic one away
                // from y = 5 between moves.
                rb.useGravity = false;
                return ball;
        }
    }

    [Theory]
    [InlineData(Partner.Kinematic)]
    [InlineData(Partner.Dynamic)]
    [InlineData(Partner.Capsule)]
    public void EntryIsReportedOncePerOverlapStartOnBothSides(Partner kind)
    {
        BoxCollider zone = null!;
        Collider mover = null!;
        var t = new TestScene(scene =>
        {
            zone = Bodies.Box(scene, "zone", new Vector3(0f, 5f, 0f), new Vector3(1f, 1f, 1f), trigger: true);
            mover = MakePartner(scene, kind, new Vector3(-3f, 5f, 0f));
        });
        t.Tick();

        void MoveTo(float x)
        {
            // The object's position is taken as the capsule's lower end, so it goes half a height
            // below y = 5. The capsule's middle then runs at the zone's height, as the ball's
            // centre does.
            if (mover is CharacterCapsule capsule) capsule.Owner.Position = new Vector3(x, 5f - capsule.Height / 2f, 0f);
            else mover.Owner.Position = new Vector3(x, 5f, 0f);
            t.Tick();
        }

        // The zone reaches from x = -0.5 to 0.5, so a ball of radius 0.25 first touches it near x
        // = -0.75, well into the approach.
        for (float x = -3f; x <= 0f; x += 0.1f) MoveTo(x);
        t.Tick(30);                       // lingering inside: nothing more
        Assert.Single(zone.Probe().Entered);
        Assert.Same(mover, zone.Probe().Entered[0]);
        Assert.Single(mover.Probe().Entered);
        Assert.Same(zone, mover.Probe().Entered[0]);

        // Going out to x = 3 ends the overlap, so coming back is a new start and raises the total
        // to 2.
        for (float x = 0f; x <= 3f; x += 0.1f) MoveTo(x);
        for (float x = 3f; x >= 0f; x -= 0.1f) MoveTo(x);
        Assert.Equal(2, zone.Probe().Entered.Count);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    [InlineData(0.45f)]
    [InlineData(-0.1f)]
    public void ATriggerCarriedByItsObjectEntersInTheStepItFirstTouchesEvenRightAfterTurningBack(float step)
    {
        // The ball first runs the other way for a while, so what the broad phase holds for it reaches the wrong way.
        const float radius = 0.25f, half = 0.5f;
        // The sign lets the same code serve both directions: for -0.1 the target stands at x = -4
        // and the ball first runs towards +x.
        float direction = MathF.Sign(step);
        SphereCollider ball = null!;
        BoxCollider target = null!;
        var t = new TestScene(scene =>
        {
            target = Bodies.Box(scene, "target", new Vector3(4f * direction, 5f, 0f), new Vector3(2f * half), trigger: true);
            // A limb's hit box: a trigger on a kinematic body that its object carries.
            ball = Bodies.Ball(scene, "carried", new Vector3(0f, 5f, 0f), radius, trigger: true);
            ball.WithBody(kinematic: true);
        });
        t.Tick();
        float x = 0f;
        for (int i = 0; i < 20; i++)
        {
            x -= step;
            ball.Owner.Position = new Vector3(x, 5f, 0f);
            // The frame lasts one FixedDeltaTime, so a move is matched with one physics step and
            // the entry can be pinned to it.
            t.Tick(1, GameTime.FixedDeltaTime);
        }
        Assert.Empty(target.Probe().Entered);

        // Contact begins where the centres are 0.5 + 0.25 apart, at x = 3.25 for a positive step.
        // With 0.45 the ball turns at x = -9, stands at 3.15 after 27 steps and at 3.6 after 28,
        // so the count must be 0 up to the 27th and 1 in the 28th, where the loop ends.
        float reach = 4f * direction - (half + radius) * direction;
        while ((reach - x) * direction > 0f)
        {
            x += step;
            ball.Owner.Position = new Vector3(x, 5f, 0f);
            t.Tick(1, GameTime.FixedDeltaTime);
            bool touching = (x - reach) * direction >= 0f;
            Assert.Equal(touching ? 1 : 0, target.Probe().Entered.Count);
        }
    }

    /// <summary>
    /// Neither collider is given a Rigidbody, so their lasting overlap must leave both lists empty.
    /// </summary>
    [Fact]
    public void StaticZoneOverlappingStaticGroundReportsNothing()
    {
        BoxCollider zone = null!, ground = null!;
        var t = new TestScene(scene =>
        {
            ground = Bodies.Ground(scene);
            zone = Bodies.Box(scene, "zone", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        });
        t.Tick(30);
        Assert.Empty(zone.Probe().Entered);
        Assert.Empty(ground.Probe().Entered);
    }

    [Fact]
    public void TriggerSwitchedToSolidStartsColliding()
    {
        BoxCollider floor = null!;
        SphereCollider ball = null!;
        var t = new TestScene(scene =>
        {
            floor = Bodies.Box(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), trigger: true);
            ball = Bodies.Ball(scene, "ball", new Vector3(0f, 2f, 0f), 0.25f);
            ball.WithBody();
        });
        t.RunFor(1f);
        Assert.True(ball.Owner.Position.Y < -1f, "falls through the trigger");
        Assert.Single(floor.Probe().Entered);

        floor.isTrigger = false;
        ball.Owner.Position = new Vector3(0f, 2f, 0f);
        // Without this the ball would keep the speed of its first fall and hit the floor much
        // faster than a drop from y = 2 allows.
        ball.Owner.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        t.RunFor(2f);
        // The floor's top is at y = 0, so a resting ball of radius 0.25 has its centre near 0.25.
        Assert.InRange(ball.Owner.Position.Y, 0.2f, 0.3f);
        Assert.NotEmpty(ball.Probe().Contacts);
    }

    [Fact]
    public void ColliderDisabledWhileOverlappingReportsANewEntryWhenEnabledAgain()
    {
        BoxCollider zone = null!;
        SphereCollider ball = null!;
        var t = new TestScene(scene =>
        {
            zone = Bodies.Box(scene, "zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            ball = Bodies.Ball(scene, "ball", Vector3.Zero, 0.25f);
            ball.WithBody(kinematic: true);
        });
        t.Tick(5);
        Assert.Single(zone.Probe().Entered);

        zone.enabled = false;
        t.Tick(3);
        Assert.False(zone.IsInWorld);
        // Nothing has moved since the zone left the world, so a second entry can come only from
        // its return.
        zone.enabled = true;
        t.Tick(3);
        Assert.Equal(2, zone.Probe().Entered.Count);

        // The object switched off and on, as pooled objects are, counts the same way.
        ball.Owner.SetActive(false);
        t.Tick(2);
        ball.Owner.SetActive(true);
        t.Tick(2);
        Assert.Equal(3, zone.Probe().Entered.Count);
    }
}
