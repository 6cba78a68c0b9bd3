/*
 * Checks how bodies move and what contacts they report, mostly against values worked out from
 * simple mechanics. Each test builds a small scene, lets it run by frames or seconds, and then
 * reads positions, velocities or the contacts kept by the probes. Kinematic bodies are driven by
 * moving their scene object, or its parent, a little before each Tick. The last test instead
 * measures allocation in a crowded scene once it has warmed up.
 */
using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void KinematicSwitchedToDynamicRisesToTheApexTheImpulsePredicts()
    {
        SphereCollider ball = null!;
        Rigidbody rb = null!;
        var t = new TestScene(scene =>
        {
            ball = Bodies.Ball(scene, "shark", new Vector3(0f, 0f, 0f), 0.25f);
            rb = ball.WithBody(kinematic: true, mass: 2f);
        });
        // Swimming along as a kinematic body first, so it has a velocity to lose.
        for (int i = 0; i < 30; i++)
        {
            ball.Owner.Position += new Vector3(0.05f, 0f, 0f);
            t.Tick();
        }
        Assert.Equal(0f, ball.Owner.Position.Y, 3);
        t.Tick(5);
        Assert.Equal(0f, ball.Owner.Position.Y, 3);   // kinematic: no gravity

        float x = ball.Owner.Position.X;
        // No Tick comes between the switch and the impulse, so the impulse must take hold on a
        // body that was kinematic in the last step.
        rb.isKinematic = false;
        rb.AddForce(new Vector3(0f, 5f, 0f), ForceMode.Impulse);
        float apex = 0f;
        for (int i = 0; i < 120; i++)
        {
            t.Tick();
            apex = MathF.Max(apex, ball.Owner.Position.Y);
        }
        // An impulse of 5 on mass 2 gives 2.5 units per second, and v² / 2g puts the apex about
        // 0.32 up.
        float v = 5f / 2f;
        float predicted = v * v / (2f * 9.81f);
        // Jitter2 applies forces, gravity too, one step late: the body may rise one step's travel higher.
        Assert.InRange(apex, predicted * 0.97f, predicted + v * TestScene.Dt * 1.1f);
        Assert.True(ball.Owner.Position.Y < -5f, "falls again");
        Assert.InRange(ball.Owner.Position.X - x, -0.01f, 0.01f);   // the kinematic swim speed is gone
    }

    [Theory]
    [InlineData(0f, 0f, 3f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, -2f, 0f)]
    public void TorqueImpulseSpinsAboutTheGivenAxis(float x, float y, float z)
    {
        BoxCollider box = null!;
        Rigidbody rb = null!;
        var t = new TestScene(scene =>
        {
            box = Bodies.Box(scene, "stone", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
            rb = box.WithBody();
            rb.useGravity = false;
        });
        t.Tick(2);
        var torque = new Vector3(x, y, z);
        rb.AddTorque(torque, ForceMode.Impulse);
        // The spin is read before any Tick, so an impulse must change the velocity at once instead
        // of waiting for the step.
        var spin = rb.AngularVelocity;
        Assert.InRange(Vector3.Dot(Vector3.Normalize(spin), Vector3.Normalize(torque)), 0.999f, 1.001f);
        // A cube of mass 1 and side 0.5 has I = m s² / 6, so ω = L / I.
        Assert.InRange(spin.Length(), torque.Length() / (0.25f / 6f) * 0.98f, torque.Length() / (0.25f / 6f) * 1.02f);

        var before = box.Owner.Rotation;
        t.Tick();
        // New rotation times the inverse of the old one leaves the turn of this frame alone,
        // expressed in world axes. A quaternion and its negative are the same rotation, so the
        // sign of W is used below to make the axis point the way the body turned.
        var turned = Quaternion.Normalize(box.Owner.Rotation * Quaternion.Inverse(before));
        var axis = Vector3.Normalize(new Vector3(turned.X, turned.Y, turned.Z) * MathF.Sign(turned.W));
        Assert.InRange(Vector3.Dot(axis, Vector3.Normalize(torque)), 0.99f, 1.001f);
    }

    [Fact]
    public void ForceModeActsForOneStepOnly()
    {
        SphereCollider ball = null!;
        Rigidbody rb = null!;
        var t = new TestScene(scene =>
        {
            ball = Bodies.Ball(scene, "ball", Vector3.Zero, 0.25f);
            rb = ball.WithBody();
            rb.useGravity = false;
        });
        t.Tick(2);
        rb.AddForce(new Vector3(60f, 0f, 0f));
        t.Tick(4);
        // F dt / m = 60 / 60 = 1 unit per second, once.
        Assert.InRange(rb.Velocity.X, 0.95f, 1.05f);
        // A force that went on acting would keep adding about 1 unit per second at each step; the
        // second reading shows that the speed neither climbs nor fades.
        t.Tick(4);
        Assert.InRange(rb.Velocity.X, 0.95f, 1.05f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void ContactImpulseGrowsWithImpactSpeed(float dropHeight)
    {
        SphereCollider ball = null!;
        BoxCollider ground = null!;
        var t = new TestScene(scene =>
        {
            ground = Bodies.Ground(scene);
            ball = Bodies.Ball(scene, "part", new Vector3(0f, 0.25f + dropHeight, 0f), 0.25f);
            ball.WithBody(mass: 3f);
        });
        t.RunFor(2f);
        var contacts = ball.Probe().Contacts;
        // One contact in two seconds: landing takes at most about 0.64 s, and resting on the
        // ground afterwards must not be told as new contacts. The ground hears of it too, though
        // it has no body.
        Assert.Single(contacts);
        Assert.Same(ground, contacts[0].Other);
        Assert.Single(ground.Probe().Contacts);
        Assert.Same(ball, ground.Probe().Contacts[0].Other);

        // The impulse should be about mass times landing speed. A drop of 0.5 lands at 3.13 and
        // gives about 9.4; a drop of 2 lands at 6.26 and gives about 18.8.
        float speed = MathF.Sqrt(2f * 9.81f * dropHeight);
        Assert.InRange(contacts[0].Impulse / (3f * speed), 0.9f, 1.2f);
    }

    [Fact]
    public void ContactsBetweenKinematicBodiesReportNothing()
    {
        BoxCollider a = null!, b = null!;
        var t = new TestScene(scene =>
        {
            a = Bodies.Box(scene, "a", new Vector3(-2f, 0f, 0f), Vector3.One);
            a.WithBody(kinematic: true);
            b = Bodies.Box(scene, "b", new Vector3(2f, 0f, 0f), Vector3.One);
            b.WithBody(kinematic: true);
            Bodies.Box(scene, "static", new Vector3(0f, -1f, 0f), Vector3.One);
        });
        // The boxes close by 0.1 a frame from 4 apart, so they touch after 30 frames and then pass
        // through each other. The static box's top is level with their undersides, which covers
        // kinematic against static as well.
        for (int i = 0; i < 60; i++)
        {
            a.Owner.Position += new Vector3(0.05f, 0f, 0f);
            b.Owner.Position -= new Vector3(0.05f, 0f, 0f);
            t.Tick();
        }
        Assert.Empty(a.Probe().Contacts);
        Assert.Empty(b.Probe().Contacts);
    }

    [Fact]
    public void KinematicBodyPushesDynamicOnes()
    {
        BoxCollider pusher = null!, crate = null!;
        var t = new TestScene(scene =>
        {
            Bodies.Ground(scene);
            pusher = Bodies.Box(scene, "pusher", new Vector3(-2f, 0.5f, 0f), Vector3.One);
            pusher.WithBody(kinematic: true);
            crate = Bodies.Box(scene, "crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
            crate.WithBody();
        });
        t.RunFor(0.5f);
        // The pusher travels 6 units, from -2 to 4, and closes the gap of 1 to the crate in the
        // first 20 frames.
        for (int i = 0; i < 120; i++)
        {
            pusher.Owner.Position += new Vector3(0.05f, 0f, 0f);
            t.Tick();
        }
        // With both boxes 1 wide, centres in touch are 1 apart; 0.9 leaves room for a little
        // overlap.
        Assert.True(crate.Owner.Position.X > pusher.Owner.Position.X + 0.9f, "the crate stays ahead of the pusher");
        Assert.True(crate.Owner.Position.X > 3.5f);
        Assert.NotEmpty(crate.Probe().Contacts);
    }

    [Fact]
    public void DestroyingTheRigidbodyLeavesAStaticCollider()
    {
        SphereCollider ball = null!;
        var t = new TestScene(scene =>
        {
            ball = Bodies.Ball(scene, "ball", new Vector3(0f, 5f, 0f), 0.25f);
            ball.WithBody();
        });
        t.RunFor(0.3f);
        float y = ball.Owner.Position.Y;
        Assert.True(y < 5f);
        t.Scene.Destroy(ball.Owner.GetComponent<Rigidbody>()!);
        // The height is read again after this frame, so that any movement during it does not
        // count. From then on the ball must stand exactly still.
        t.Tick();
        y = ball.Owner.Position.Y;
        t.RunFor(0.5f);
        Assert.Equal(y, ball.Owner.Position.Y);
        Assert.Null(ball.AttachedRigidbody);
        Assert.True(ball.IsInWorld);
    }

    [Fact]
    public void AtTimeScaleZeroNothingMoves()
    {
        SphereCollider ball = null!;
        var t = new TestScene(scene =>
        {
            ball = Bodies.Ball(scene, "ball", new Vector3(0f, 5f, 0f), 0.25f);
            ball.WithBody();
        });
        t.Tick(10);
        float y = ball.Owner.Position.Y;
        TimberTrail.Platform.Timing.GameTime.TimeScale = 0f;
        try
        {
            t.Tick(30);
            Assert.Equal(y, ball.Owner.Position.Y);
        }
        finally
        {
            TimberTrail.Platform.Timing.GameTime.TimeScale = 1f;
        }
    }

    [Fact]
    public void ABallRollingOverManyTrianglesMakesOneContact()
    {
        SphereCollider ball = null!;
        var t = new TestScene(scene =>
        {
            // A flat strip of 40 triangles, as a ground piece's mesh: the ball goes from one to the next without a break.
            var vertices = new List<Vector3>();
            var indices = new List<int>();
            // Each step in X adds a pair of vertices across the strip, which runs from -2 to 8.
            // Every quad between two pairs becomes two triangles, both wound to face up.
            for (int i = 0; i <= 20; i++)
            {
                float y = 0f;
                vertices.Add(new Vector3(i * 0.5f - 2f, y, -1f));
                vertices.Add(new Vector3(i * 0.5f - 2f, y, 1f));
            }
            for (int i = 0; i < 20; i++)
            {
                int a = i * 2;
                indices.AddRange(new[] { a, a + 1, a + 2, a + 1, a + 3, a + 2 });
            }
            var ground = scene.Create("groundPiece");
            ground.AddScript(new MeshCollider()).SetMesh(vertices.ToArray(), indices.ToArray());
            ball = Bodies.Ball(scene, "rock", new Vector3(-1.5f, 0.25f, 0f), 0.25f);
            ball.WithBody();
        });
        t.RunFor(0.5f);
        // The ball is already resting when it gets its speed, so its one contact began before the
        // roll. Even without slowing it would reach only about 6, still on the strip.
        ball.Owner.GetComponent<Rigidbody>()!.Velocity = new Vector3(3f, 0f, 0f);
        t.RunFor(2.5f);
        Assert.True(ball.Owner.Position.X > 1.5f, $"rolled across many triangles: {ball.Owner.Position}");
        // Passing from triangle to triangle must count as the same contact with the one collider;
        // a report for each triangle would give a dozen or more.
        Assert.Single(ball.Probe().Contacts);
    }

    [Fact]
    public void KinematicBoneMovedByItsParentPushesACrate()
    {
        SceneObject arm = null!;
        BoxCollider crate = null!;
        var t = new TestScene(scene =>
        {
            Bodies.Ground(scene);
            arm = scene.Create("arm");
            arm.Position = new Vector3(-2f, 0.5f, 0f);
            var hand = scene.Create("hand", arm);
            hand.LocalPosition = new Vector3(0.5f, 0f, 0f);
            hand.AddScript(new SphereCollider { Radius = 0.3f });
            // The hand has its own body, but the loop below moves only the arm. The body must
            // therefore follow the position inherited from its parent. It starts at -1.5 and ends
            // at 1.5, with its front reaching 1.8.
            hand.AddScript<Rigidbody>().isKinematic = true;
            crate = Bodies.Box(scene, "crate", new Vector3(0.5f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
            crate.WithBody(mass: 0.5f);
        });
        t.RunFor(0.5f);
        for (int i = 0; i < 60; i++)
        {
            arm.Position += new Vector3(0.05f, 0f, 0f);   // the animation moves the parent bone
            t.Tick();
        }
        Assert.True(crate.Owner.Position.X > 1.2f, $"pushed along: {crate.Owner.Position.X}");
    }

    [Fact]
    public void DynamicBonesUnderADynamicParentKeepTheirOwnPoses()
    {
        SceneObject pelvis = null!, chest = null!;
        var t = new TestScene(scene =>
        {
            pelvis = scene.Create("pelvis");
            pelvis.Position = new Vector3(0f, 10f, 0f);
            chest = scene.Create("chest", pelvis);
            chest.LocalPosition = new Vector3(2f, 0f, 0f);
            // The child's collider joins the world before its parent's, so it comes first in the world's list.
            chest.AddScript(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f) });
            chest.AddScript<Rigidbody>();
        });
        // Added after the scene is built, so that the parent's body comes after the child's.
        pelvis.AddScript(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f) });
        pelvis.AddScript<Rigidbody>();
        t.RunFor(1f);
        // Both fall freely side by side: the child must not fall by its parent's motion a second time.
        Assert.InRange(chest.Position.Y - pelvis.Position.Y, -0.01f, 0.01f);
        Assert.InRange(chest.Position.X - pelvis.Position.X, 1.99f, 2.01f);
        Assert.InRange(pelvis.Position.Y, 10f - 0.5f * 9.81f * 1.1f, 10f - 0.5f * 9.81f * 0.85f);
    }

    [Fact]
    public void SteppingABusyWorldAllocatesNothingOnceWarm()
    {
        var paddles = new List<SceneObject>();
        var t = new TestScene(scene =>
        {
            Bodies.Ground(scene);
            // The crates start at three heights, each with a dynamic ball as its child, and the
            // paddles lie in the way of those balls. This keeps contacts starting and ending while
            // the world is measured.
            for (int i = 0; i < 20; i++)
            {
                var crate = Bodies.Box(scene, "crate", new Vector3(i * 0.9f - 9f, 0.5f + (i % 3) * 0.9f, 0f), new Vector3(0.8f, 0.8f, 0.8f));
                crate.WithBody();
                var lid = scene.Create("lid", crate.Owner);
                lid.LocalPosition = new Vector3(0f, 0f, 1f);
                lid.AddScript(new SphereCollider { Radius = 0.2f });
                lid.AddScript<Rigidbody>();
                var paddle = Bodies.Ball(scene, "paddle", new Vector3(i * 0.9f - 9f, 0.3f, 0.8f), 0.3f);
                paddle.WithBody(kinematic: true);
                paddles.Add(paddle.Owner);
            }
        });
        void Run(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                for (int i = 0; i < paddles.Count; i++) paddles[i].Position += new Vector3(MathF.Sin(f * 0.1f + i) * 0.05f, 0f, 0f);
                t.Tick();
            }
        }
        // The long first run lets the world's buffers grow to the size they need. Each later run
        // starts its frame count at 0 again, so the paddles repeat the same strokes, and the loops
        // in Run add no allocation of their own.
        Run(300);
        Assert.Equal(0, SteadyAllocation.Least(() => Run(120)));
    }
}
