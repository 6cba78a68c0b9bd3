/*
 * Drops or throws a jointed figure of eleven bodies and checks that it comes to rest on the ground
 * in one piece, with its joints inside their limits. Build assembles the figure through Part,
 * Socket and Hinge, which also record what they make in a Ragdoll so the test can walk over it.
 * The test then optionally holds and carries the figure, launches it, tracks the worst overshoot
 * of the limits on every tick, and examines the final pose.
 */
using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Physics;

public class RagdollTests
{
    /// <summary>
    /// Parts are listed in the order they were made, so Parts[0] is the pelvis; the final check
    /// measures from it.
    /// </summary>
    private sealed class Ragdoll
    {
        public readonly List<Rigidbody> Parts = new();
        public readonly List<BallSocketJoint> Sockets = new();
        public readonly List<HingeJoint> Hinges = new();
    }

    /// <summary>
    /// The object's origin is the pivot where the part joins its parent, and the shape hangs off it
    /// by center. An upper arm, for instance, has its origin at the shoulder and its capsule's
    /// middle 0.16 below. Positions read in the test are therefore those of pivots, not of the
    /// shapes' middles.
    /// </summary>
    private static Rigidbody Part(Scene scene, Ragdoll doll, string name, Vector3 pivot, Collider shape, Vector3 center, float mass)
    {
        var obj = scene.Create(name);
        obj.Layer = 15;
        obj.Position = pivot;
        shape.Center = center;
        obj.AddScript(shape);
        var rb = obj.AddScript<Rigidbody>();
        rb.mass = mass;
        rb.CollisionGroup = 1;
        // Limbs lying on the ground rock for seconds with less.
        rb.AngularDamping = 0.1f;
        doll.Parts.Add(rb);
        return rb;
    }

    /// <summary>
    /// The joint lives on the child and points to the parent, so the parent must be made first.
    /// Twist is allowed equally both ways: 20 becomes -20 to 20.
    /// </summary>
    private static void Socket(Ragdoll doll, Rigidbody child, Rigidbody parent, Vector3 axis, float swing, float twist)
    {
        var joint = child.Owner.AddScript(new BallSocketJoint { ConnectedBody = parent, Axis = axis, SwingLimit = swing, TwistMin = -twist, TwistMax = twist });
        doll.Sockets.Add(joint);
    }

    /// <summary>
    /// Each hinge turns about Z, with separate limits for the two directions: the forearm gets -100
    /// to 5 and the shin -5 to 110, so elbows and knees fold in opposite senses.
    /// </summary>
    private static void Hinge(Ragdoll doll, Rigidbody child, Rigidbody parent, float min, float max)
    {
        var joint = child.Owner.AddScript(new HingeJoint { ConnectedBody = parent, Axis = Vector3.UnitZ, MinAngle = min, MaxAngle = max });
        doll.Hinges.Add(joint);
    }

    /// <summary>Eleven parts standing, arms down, the pelvis <paramref name="height"/> above the ground's top.</summary>
    private static Ragdoll Build(Scene scene, float height)
    {
        var d = new Ragdoll();
        var up = new Vector3(0f, height, 0f);
        var pelvis = Part(scene, d, "pelvis", up, new BoxCollider { Size = new Vector3(0.3f, 0.2f, 0.2f) }, Vector3.Zero, 3f);
        // The chest pivots at the top of the pelvis box, 0.1 up. Its own box runs from 0.12 to
        // 0.52, which leaves a gap of 0.02 at the pelvis and another below the head's pivot at
        // 0.54.
        var chest = Part(scene, d, "chest", up + new Vector3(0f, 0.1f, 0f), new BoxCollider { Size = new Vector3(0.34f, 0.4f, 0.2f) }, new Vector3(0f, 0.22f, 0f), 3f);
        var head = Part(scene, d, "head", up + new Vector3(0f, 0.54f, 0f), new SphereCollider { Radius = 0.12f }, new Vector3(0f, 0.14f, 0f), 1f);
        Socket(d, chest, pelvis, Vector3.UnitY, 30f, 20f);
        Socket(d, head, chest, Vector3.UnitY, 40f, 40f);
        // Each side adds two sockets and two hinges. With the spine's two sockets that makes ten
        // joints for eleven parts, a tree with the pelvis at its root and no loops.
        foreach (float side in new[] { -1f, 1f })
        {
            var shoulder = up + new Vector3(0.25f * side, 0.45f, 0f);
            var upperArm = Part(scene, d, "upperArm", shoulder,
                new CapsuleCollider { Radius = 0.06f, Height = 0.3f }, new Vector3(0f, -0.16f, 0f), 0.8f);
            var forearm = Part(scene, d, "forearm", shoulder + new Vector3(0f, -0.32f, 0f),
                new CapsuleCollider { Radius = 0.05f, Height = 0.28f }, new Vector3(0f, -0.15f, 0f), 0.5f);
            Socket(d, upperArm, chest, -Vector3.UnitY, 70f, 30f);
            Hinge(d, forearm, upperArm, -100f, 5f);

            var hip = up + new Vector3(0.1f * side, -0.1f, 0f);
            var thigh = Part(scene, d, "thigh", hip,
                new CapsuleCollider { Radius = 0.07f, Height = 0.42f }, new Vector3(0f, -0.21f, 0f), 2f);
            var shin = Part(scene, d, "shin", hip + new Vector3(0f, -0.44f, 0f),
                new CapsuleCollider { Radius = 0.06f, Height = 0.42f }, new Vector3(0f, -0.21f, 0f), 1.5f);
            Socket(d, thigh, pelvis, -Vector3.UnitY, 50f, 20f);
            Hinge(d, shin, thigh, -5f, 110f);
        }
        return d;
    }

    [Theory]
    [InlineData(0f, -2f, 3.8f, false, 0f)]   // dropped from 3 units (0.8 s of fall), tipping over as a hit character does: at rest 3 s after landing
    [InlineData(6f, -4f, 5f, false, 0f)]     // thrown at speed, tumbling, as a hit throws the dead character
    [InlineData(6f, -4f, 5f, true, 0f)]      // held kinematic first, as the living character's body is, then let go
    [InlineData(6f, -4f, 5f, true, 34f)]     // held, and carried off to a restart marker before the first step: joined where it stands
    public void RagdollSettlesOnTheGroundInsideItsLimits(float speed, float spin, float seconds, bool heldFirst, float carried)
    {
        Ragdoll doll = null!;
        var t = new TestScene(scene =>
        {
            Bodies.Ground(scene);
            // Legs reach 0.98 below the pelvis: the lowest part starts 3 units up.
            doll = Build(scene, 3.98f);
        });
        Assert.Equal(11, doll.Parts.Count);
        // Held before the first tick, so the joints have to be built while the bodies at both
        // their ends are kinematic.
        if (heldFirst) doll.Parts.ForEach(p => p.isKinematic = true);
        // The same offset goes to every part, so the pose is unchanged and only the place differs.
        doll.Parts.ForEach(p => p.Owner.Position += new Vector3(carried, 0f, 0f));
        t.Tick(2);
        Assert.All(doll.Sockets, s => Assert.True(s.IsBuilt));
        Assert.All(doll.Hinges, h => Assert.True(h.IsBuilt));
        if (heldFirst)
        {
            // Joints between held bodies are left out of the solver; letting the bodies go brings them back.
            Assert.All(doll.Sockets, s => Assert.False(s.IsSolved));
            doll.Parts.ForEach(p => p.isKinematic = false);
            // One tick lets the world take up the change before the joints are expected back in
            // the solver.
            t.Tick();
            Assert.All(doll.Sockets, s => Assert.True(s.IsSolved));
            Assert.All(doll.Hinges, h => Assert.True(h.IsSolved));
        }
        // The launch comes after any release. Every part gets the same velocity and spins about
        // itself, so it is left to the joints to turn this into a tumble of the whole figure.
        foreach (var part in doll.Parts)
        {
            part.Velocity = new Vector3(speed, 0f, 0f);
            part.AngularVelocity = new Vector3(0f, 0f, spin);
        }

        float worstSwing = 0f, worstHinge = 0f;
        // Sixty ticks make a second, so 5 seconds are 300 ticks. Limits are sampled on each one
        // because an overshoot on impact can be over long before the end.
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            t.Tick();
            for (int j = 0; j < doll.Sockets.Count; j++)
                worstSwing = MathF.Max(worstSwing, doll.Sockets[j].SwingDegrees - doll.Sockets[j].SwingLimit);
            for (int j = 0; j < doll.Hinges.Count; j++)
            {
                var h = doll.Hinges[j];
                // Positive only outside the range. For limits of -100 and 5, an angle of -103
                // gives max(3, -108) = 3, while -40 gives max(-60, -45) = -45, which leaves the
                // running worst at 0 or above.
                float over = MathF.Max(h.MinAngle - h.AngleDegrees, h.AngleDegrees - h.MaxAngle);
                worstHinge = MathF.Max(worstHinge, over);
            }
        }

        foreach (var part in doll.Parts)
        {
            var p = part.Owner.Position;
            Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z), "no NaN");
            // The upper bound is loose because a part's pivot may rest well above the ground when
            // it lies on other parts; the lower one allows a slight sink.
            Assert.True(p.Y > -0.05f && p.Y < 1f, $"{part.Owner.Name} lies on the ground: {p.Y}");
            Assert.True(part.Velocity.Length() < 0.15f, $"{part.Owner.Name} has settled: {part.Velocity.Length()}");
            Assert.True(part.AngularVelocity.Length() < 0.6f, $"{part.Owner.Name} has stopped turning: {part.AngularVelocity.Length()}");
        }
        // Jitter2's limits are soft: a limb striking the ground folds past its stop for a moment, then springs back.
        Assert.True(worstSwing < 15f, $"cones hold on impact: {worstSwing}° over");
        Assert.True(worstHinge < 15f, $"hinges hold on impact: {worstHinge}° over");
        // At rest only 3 degrees are forgiven, against 15 during the fall: a shoulder with a cone
        // of 70 must end below 73.
        foreach (var s in doll.Sockets) Assert.True(s.SwingDegrees < s.SwingLimit + 3f, $"at rest inside the cone: {s.SwingDegrees}");
        foreach (var h in doll.Hinges) Assert.InRange(h.AngleDegrees, h.MinAngle - 3f, h.MaxAngle + 3f);
        float spread = 0f;
        // Standing, the pivots are at most about 0.55 from the pelvis, and an arm stretched out
        // puts the elbow near 0.83. A distance of 1.6 is thus beyond what the joined figure can
        // reach and means a joint has come apart.
        foreach (var part in doll.Parts) spread = MathF.Max(spread, Vector3.Distance(part.Owner.Position, doll.Parts[0].Owner.Position));
        Assert.True(spread < 1.6f, $"the ragdoll is in one piece: {spread}");
    }
}
