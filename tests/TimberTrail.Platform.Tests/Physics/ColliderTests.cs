/*
 * Tests for how colliders take shape in the physics world: which shape a mesh gets, what copies
 * share, how scale and pose carry over, and what enabling, pooling and debug drawing do. Most
 * build a scene in the TestScene callback and probe it with downward or sideways rays whose hit
 * points can be worked out by hand. DippedSlab supplies the mesh whose hull and triangles give
 * different answers at the same spot. The last tests check that runs repeat exactly and that a
 * wheel turns by the distance it has rolled.
 */
using Jitter2.Collision.Shapes;
using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Physics;

public class ColliderTests
{
    /// <summary>A ground piece: a box-shaped mesh with a dip in its top, 4 wide.</summary>
    private static (Vector3[] vertices, int[] indices) DippedSlab()
    {
        // Vertices 0 to 3 are the bottom at y = -1, 4 to 7 the top corners at y = 0, and 8 and 9
        // the low line of the dip at x = 0, y = -0.8. The index list below depends on this order.
        var v = new[]
        {
            new Vector3(-2f, -1f, -1f), new Vector3(2f, -1f, -1f), new Vector3(2f, -1f, 1f), new Vector3(-2f, -1f, 1f),
            new Vector3(-2f, 0f, -1f), new Vector3(2f, 0f, -1f), new Vector3(2f, 0f, 1f), new Vector3(-2f, 0f, 1f),
            new Vector3(0f, -0.8f, -1f), new Vector3(0f, -0.8f, 1f),
        };
        var i = new[]
        {
            0, 2, 1, 0, 3, 2,                         // bottom
            4, 9, 8, 4, 7, 9, 8, 6, 5, 8, 9, 6,       // top, dipping to the middle
            0, 1, 5, 0, 5, 8, 0, 8, 4,                // back
            3, 7, 9, 3, 9, 6, 3, 6, 2,                // front
            0, 4, 7, 0, 7, 3, 1, 2, 6, 1, 6, 5,       // sides
        };
        return (v, i);
    }

    [Fact]
    public void MeshColliderIsItsHullWhenConvexAndItsTrianglesWhenNot()
    {
        MeshCollider mesh = null!;
        var t = new TestScene(scene =>
        {
            var ground = scene.Create("groundPiece");
            ground.Layer = 8;
            mesh = ground.AddScript(new MeshCollider { convex = true });
            var (v, i) = DippedSlab();
            mesh.SetMesh(v, i);
        });
        var physics = t.Scene.Physics;
        Assert.True(physics.Raycast(new Vector3(0.5f, 5f, 0.3f), -Vector3.UnitY, 10f, Layers.Mask(8), out var hit));
        // The ray comes down at x = 0.5, over the dip, where the hull's flat top is at y = 0.
        Assert.InRange(hit.Point.Y, -0.01f, 0.01f);           // the hull closes over the dip

        // The switch is made on a live collider with no tick before the next ray, so the new shape
        // must be in place at once.
        mesh.convex = false;
        Assert.True(physics.Raycast(new Vector3(0.5f, 5f, 0.3f), -Vector3.UnitY, 10f, Layers.Mask(8), out hit));
        // The top rises from -0.8 at x = 0 to 0 at x = 2, so at x = 0.5 it is -0.8 + 0.4 · 0.5 =
        // -0.6.
        Assert.InRange(hit.Point.Y, -0.61f, -0.59f);          // the triangles follow it
        Assert.Same(mesh, hit.Collider);

        mesh.enabled = false;                                  // switched off while out of view
        Assert.False(physics.Raycast(new Vector3(0.5f, 5f, 0.3f), -Vector3.UnitY, 10f, Layers.Mask(8)));
        mesh.enabled = true;
        Assert.True(physics.Raycast(new Vector3(0.5f, 5f, 0.3f), -Vector3.UnitY, 10f, Layers.Mask(8)));
    }

    [Fact]
    public void CopiesOfOneMeshShareTheirTrianglesUnlessScaledOtherwise()
    {
        var pieces = new List<MeshCollider>();
        var t = new TestScene(scene =>
        {
            var (v, i) = DippedSlab();
            for (int k = 0; k < 3; k++)
            {
                var piece = scene.Create("piece " + k);
                piece.Position = new Vector3(k * 10f, 0f, 0f);
                // Only the third piece is scaled, so it cannot use the same triangles as the other
                // two.
                piece.LocalScale = k == 2 ? new Vector3(1f, 2f, 1f) : Vector3.One;
                piece.Layer = 8;
                pieces.Add(piece.AddScript(new MeshCollider()));
                pieces[k].SetMesh(v, i);
            }
        });
        t.Tick();
        // Asserts on the way that the body's first shape is a triangle shape, then returns the
        // mesh behind it.
        TriangleMesh MeshOf(MeshCollider c) => Assert.IsType<TriangleShape>(c.Body!.Shapes[0]).Mesh;
        Assert.Same(MeshOf(pieces[0]), MeshOf(pieces[1]));
        Assert.NotSame(MeshOf(pieces[0]), MeshOf(pieces[2]));
        // Only the triangle data is shared. Each body has shapes of its own, which lets a hit be
        // traced back to the right collider, as the ray at x = 10.5 checks.
        Assert.NotSame(pieces[0].Body!.Shapes[0], pieces[1].Body!.Shapes[0]);

        var physics = t.Scene.Physics;
        Assert.True(physics.Raycast(new Vector3(10.5f, 5f, 0.3f), -Vector3.UnitY, 10f, Layers.Mask(8), out var hit));
        Assert.InRange(hit.Point.Y, -0.61f, -0.59f);
        Assert.Same(pieces[1], hit.Collider);
        Assert.True(physics.Raycast(new Vector3(20.5f, 5f, 0.3f), -Vector3.UnitY, 10f, Layers.Mask(8), out hit));
        // The doubled height also doubles the depth of the dip: -0.6 · 2 = -1.2.
        Assert.InRange(hit.Point.Y, -1.21f, -1.19f);
    }

    [Fact]
    public void NonConvexMeshGivenARigidbodyFallsAsItsHull()
    {
        MeshCollider mesh = null!;
        var t = new TestScene(scene =>
        {
            Bodies.Ground(scene);
            var piece = scene.Create("piece");
            piece.Position = new Vector3(0f, 3f, 0f);
            mesh = piece.AddScript(new MeshCollider());
            var (v, i) = DippedSlab();
            mesh.SetMesh(v, i);
        });
        t.Tick(3);
        // Without a Rigidbody the piece is static, so its height must still be exactly 3 and needs
        // no tolerance.
        Assert.Equal(3f, mesh.Owner.Position.Y);
        mesh.Owner.AddScript<Rigidbody>();
        t.RunFor(2f);
        // The hull's bottom is 1 below the object's origin and the ground's top is at 0, so the
        // origin comes to rest at y = 1.
        Assert.InRange(mesh.Owner.Position.Y, 0.95f, 1.05f);   // its bottom face rests on the ground
    }

    [Fact]
    public void ColliderTakesItsObjectsScaleAndPose()
    {
        BoxCollider box = null!;
        var t = new TestScene(scene =>
        {
            var parent = scene.Create("parent");
            parent.Position = new Vector3(10f, 0f, 0f);
            parent.LocalScale = new Vector3(2f, 2f, 2f);
            var child = scene.Create("child", parent);
            child.LocalPosition = new Vector3(1f, 0f, 0f);
            // The parent's scale of 2 acts on both offset and size: the centre is at 10 + 1 · 2 =
            // 12 and the box is 2 wide, so its near face is at x = 11.
            box = child.AddScript(new BoxCollider { Size = Vector3.One });
        });
        var physics = t.Scene.Physics;
        Assert.True(physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitX, 50f, Layers.All, out var hit));
        Assert.InRange(hit.Point.X, 10.99f, 11.01f);          // centre 12, half size 1

        // Only the parent moves. The child's collider must follow it to centre 22, with its face
        // at 21.
        box.Owner.Parent!.Position = new Vector3(20f, 0f, 0f);
        t.Tick(2);
        Assert.True(physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitX, 50f, Layers.All, out hit));
        Assert.InRange(hit.Point.X, 20.99f, 21.01f);
    }

    [Fact]
    public void PooledCollidersCycleWithoutAllocating()
    {
        var logs = new List<SceneObject>();
        var t = new TestScene(scene =>
        {
            for (int i = 0; i < 50; i++)
            {
                // The logs start inactive, as in a pool, and enter the physics world only when a
                // cycle activates them.
                var log = scene.Create("log", active: false);
                log.Layer = 9;
                log.AddScript(new CylinderCollider { Radius = 0.12f, Height = 1.5f, Axis = ColliderAxis.Z });
                logs.Add(log);
            }
        });
        void Cycle(int round)
        {
            for (int i = 0; i < logs.Count; i++)
            {
                // The round shifts the logs, so each activation has to take up a new pose and
                // cannot get by with the old one.
                logs[i].Position = new Vector3(i * 0.25f + round, 1f, 0f);
                logs[i].SetActive(true);
            }
            t.Tick();
            for (int i = 0; i < logs.Count; i++) logs[i].SetActive(false);
            t.Tick();
        }
        // The first rounds let buffers grow to their final size and the methods be compiled, so
        // the 20 measured rounds show only the lasting cost of a cycle.
        for (int r = 0; r < 5; r++) Cycle(r);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int r = 0; r < 20; r++) Cycle(r);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each cycle ends with the logs inactive, so a collider still counted here was not taken
        // out of the world.
        Assert.Equal(0, t.Scene.Physics.ColliderCount);
    }

    [Fact]
    public void DebugViewDrawsEveryColliderWithItsLayer()
    {
        var t = new TestScene(scene =>
        {
            Bodies.Box(scene, "ground", Vector3.Zero, new Vector3(4f, 1f, 1f), layer: 8);
            Bodies.Box(scene, "zone", new Vector3(0f, 3f, 0f), Vector3.One, layer: 12, trigger: true);
        });
        var lines = new LineRecorder();
        t.Scene.Physics.DrawColliders(lines);
        Assert.Contains(lines.Lines, l => l.layer == 8 && !l.trigger);
        Assert.Contains(lines.Lines, l => l.layer == 12 && l.trigger);
        // Checks the starting point of each line against its own box: the ground reaches 2 in x
        // and 0.5 in y from the origin, and the zone's underside is at y = 2.5.
        Assert.All(lines.Lines, l => Assert.True(l.layer == 8 ? MathF.Abs(l.a.X) <= 2.01f && MathF.Abs(l.a.Y) <= 0.51f : l.a.Y >= 2.49f));
    }

    private sealed class LineRecorder : IPhysicsDebugDrawer
    {
        public readonly List<(Vector3 a, Vector3 b, int layer, bool trigger)> Lines = new();
        public void DrawLine(Vector3 from, Vector3 to, int layer, bool isTrigger) => Lines.Add((from, to, layer, isTrigger));
    }

    [Fact]
    public void TheSameInputGivesTheSameRun()
    {
        // Being static, Run captures nothing from the test, so the two runs have only their code
        // in common.
        static Vector3 Run()
        {
            SphereCollider last = null!;
            var t = new TestScene(scene =>
            {
                Bodies.Ground(scene);
                for (int i = 0; i < 20; i++)
                {
                    // The small sideways offsets make the balls strike each other off centre and
                    // scatter, so a tiny difference early on would grow and show in the last
                    // ball's position.
                    last = Bodies.Ball(scene, "ball", new Vector3(i * 0.13f, 1f + i * 0.55f, (i % 3) * 0.1f), 0.25f);
                    last.WithBody();
                }
            });
            t.RunFor(3f);
            return last.Owner.Position;
        }
        // The positions must be exactly equal; a tolerance would hide a simulation that drifts.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void WheelTurnsWithTheDistanceRolled()
    {
        PhysicsWheel wheel = null!;
        var t = new TestScene(scene =>
        {
            var cart = scene.Create("cart");
            wheel = cart.AddScript(new PhysicsWheel { Radius = 0.5f });
        });
        t.Tick(2);
        // The circumference is 2π · 0.5 = π, so moving by π / 4 is a quarter of a turn.
        wheel.Owner.Position += new Vector3(MathF.PI * 0.25f, 0f, 0f);   // a quarter of the wheel's circumference
        t.Tick();
        wheel.GetWorldPose(out var position, out var rotation);
        Assert.Equal(wheel.Owner.Position, position);
        // Rolling towards +x turns the wheel clockwise seen from the camera: a quarter turn about -z.
        var expected = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, MathF.PI * 0.5f);
        // A quaternion and its negative are the same rotation, so the absolute value of the dot
        // product is compared; 1 means the rotations agree.
        Assert.InRange(MathF.Abs(Quaternion.Dot(rotation, expected)), 0.999f, 1.001f);
    }
}
