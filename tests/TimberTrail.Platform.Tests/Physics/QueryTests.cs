/*
 * Checks rays, line casts, overlaps and swept shapes against three boxes whose faces lie at known
 * places, so each expected distance can be worked out by hand. Build makes a fresh scene for each
 * test that uses those boxes, and the queries go through the scene's Physics. Two further checks
 * stand apart: a character's push out of overlapping logs must not depend on the order they
 * entered the world, and repeated queries must allocate no memory.
 */
using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Along X from the origin the trigger zone spans 1.5 to 2.5 and the wall 4.5 to 5.5, both
    /// reaching from -2 to 2 in Y and Z. The distances in the tests follow from these faces; moving
    /// or resizing a box changes them.
    /// </summary>
    private static (TestScene t, BoxCollider plane, BoxCollider wall, BoxCollider zone) Build()
    {
        BoxCollider plane = null!, wall = null!, zone = null!;
        var t = new TestScene(scene =>
        {
            // An invisible drawable plane in the running plane, as the road drawing uses.
            plane = Bodies.Box(scene, "drawPlane", new Vector3(0f, 0f, -52.973f), new Vector3(100f, 100f, 0.01f), layer: 8);
            wall = Bodies.Box(scene, "wall", new Vector3(5f, 0f, 0f), new Vector3(1f, 4f, 4f), layer: 0);
            zone = Bodies.Box(scene, "zone", new Vector3(2f, 0f, 0f), new Vector3(1f, 4f, 4f), layer: 0, trigger: true);
        });
        return (t, plane, wall, zone);
    }

    [Fact]
    public void CameraRayHitsTheDrawPlaneAtTheExpectedPoint()
    {
        var (_, plane, _, _) = Build();
        var camera = new Vector3(3f, 4f, -40f);
        var target = new Vector3(7.5f, -1.25f, -52.973f);
        var physics = plane.Scene!.Physics;
        // The direction is passed unnormalised, about 14.7 long, while the distance checked below
        // is in world units and not in multiples of it.
        Assert.True(physics.Raycast(camera, target - camera, 100f, Layers.Mask(8), out var hit));
        Assert.Same(plane, hit.Collider);
        // The target is on the plane's middle, but the ray meets the near face, 0.005 closer in Z.
        // Along this slanted ray that is about 0.006, inside the 0.01 allowed.
        Assert.InRange(Vector3.Distance(hit.Point, target), 0f, 0.01f);
        Assert.InRange(hit.Normal.Z, 0.99f, 1f);
        Assert.InRange(hit.Distance, Vector3.Distance(camera, target) - 0.01f, Vector3.Distance(camera, target) + 0.01f);
    }

    [Fact]
    public void QueriesHonourMasksTriggersAndSkipTheColliderHoldingTheOrigin()
    {
        var (t, _, wall, zone) = Build();
        var physics = t.Scene.Physics;
        var origin = new Vector3(0f, 0f, 0f);

        Assert.True(physics.Raycast(origin, Vector3.UnitX, 20f, Layers.Mask(0), out var hit));
        Assert.Same(wall, hit.Collider);                       // the trigger in between is not seen
        Assert.InRange(hit.Distance, 4.49f, 4.51f);
        // With triggers included the nearer zone, entered at 1.5, takes the wall's place as the
        // first hit.
        Assert.True(physics.Raycast(origin, Vector3.UnitX, 20f, Layers.Mask(0), out hit, includeTriggers: true));
        Assert.Same(zone, hit.Collider);
        Assert.False(physics.Raycast(origin, Vector3.UnitX, 20f, Layers.Mask(8)));
        // The range ends at 4, half a unit short of the wall, and the zone it crosses is a trigger
        // and does not count.
        Assert.False(physics.Raycast(origin, Vector3.UnitX, 4f, Layers.Mask(0)));

        // From inside the wall, the wall itself is not reported.
        Assert.False(physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitX, 20f, Layers.Mask(0)));

        Assert.True(physics.Linecast(origin, new Vector3(10f, 0f, 0f), Layers.All, out hit));
        Assert.Same(wall, hit.Collider);
        Assert.False(physics.Linecast(origin, new Vector3(4f, 0f, 0f), Layers.All));

        // Four slots are more than the three boxes need, so a full buffer cannot hide a wrong
        // count.
        var buffer = new Collider[4];
        // The sphere covers 3.4 to 4.6 in X: it reaches the wall at 4.5 but not the zone, which
        // ends at 2.5.
        Assert.Equal(1, physics.OverlapSphere(new Vector3(4f, 0f, 0f), 0.6f, Layers.Mask(0), buffer));
        Assert.Same(wall, buffer[0]);
        // This one covers 2.4 to 4.6, just enough to touch both the zone and the wall.
        Assert.Equal(2, physics.OverlapSphere(new Vector3(3.5f, 0f, 0f), 1.1f, Layers.Mask(0), buffer, includeTriggers: true));
        Assert.Equal(0, physics.OverlapSphere(new Vector3(3.5f, 0f, 0f), 1.1f, Layers.Mask(17), buffer));
        // In X the sphere stops at 3.9 and in Y it starts at 2.6, so it misses the wall on both
        // counts.
        Assert.Equal(0, physics.OverlapSphere(new Vector3(3.5f, 3f, 0f), 0.4f, Layers.All, buffer));
    }

    [Fact]
    public void SweepsStopAtTheFirstSolidSurface()
    {
        var (t, _, wall, _) = Build();
        var physics = t.Scene.Physics;
        Assert.True(physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, 20f, Layers.Mask(0), out var hit));
        Assert.Same(wall, hit.Collider);
        // The distance is how far the centre travels: the wall's face at 4.5 less the radius 0.5
        // gives 4. The hit point below is on the face itself.
        Assert.InRange(hit.Distance, 3.98f, 4.02f);
        Assert.InRange(hit.Normal.X, -1f, -0.99f);
        Assert.InRange(hit.Point.X, 4.49f, 4.51f);

        // The two points are the ends of the capsule's inner segment, so only the radius counts
        // along X: 4.5 - 0.3 = 4.2.
        Assert.True(physics.CapsuleCast(new Vector3(0f, -0.5f, 0f), new Vector3(0f, 0.5f, 0f), 0.3f, Vector3.UnitX, 20f, Layers.Mask(0), out hit));
        Assert.InRange(hit.Distance, 4.18f, 4.22f);
        // The lowest point is at 3 - 0.3 = 2.7, above the wall's top at 2, so the sweep passes
        // over it.
        Assert.False(physics.CapsuleCast(new Vector3(0f, 3f, 0f), new Vector3(0f, 4f, 0f), 0.3f, Vector3.UnitX, 20f, Layers.Mask(0), out _));
    }

    /// <summary>
    /// A capsule standing in a tangle of logs, the logs made in one order and put into the world in another: the tree
    /// hands them to a query in its own order, and the push out of them must not depend on it, or a replay drifts.
    /// </summary>
    private static Vector3 PushedOutOfLogs(int[] entering)
    {
        // The logs are always created in index order; only the order of activation varies, so a
        // difference in the result can come from nothing else.
        CharacterCapsule capsule = null!;
        var logs = new SceneObject[entering.Length];
        var t = new TestScene(scene =>
        {
            for (int i = 0; i < logs.Length; i++)
            {
                logs[i] = scene.Create("log");
                logs[i].Position = new Vector3(0.07f * i - 0.15f, 0.35f + 0.11f * (i % 3), 0f);
                logs[i].Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f * i);
                logs[i].AddScript(new CylinderCollider { Radius = 0.12f, Height = 1.5f, Axis = ColliderAxis.Z });
                logs[i].SetActive(false);
                scene.Physics.Prepare(logs[i]);
            }
            capsule = scene.Create("character").AddScript<CharacterCapsule>();
        });
        foreach (int i in entering) logs[i].SetActive(true);
        t.Tick();
        // A zero move leaves the push out of the logs as what can shift the capsule.
        capsule.Move(Vector3.Zero, TestScene.Dt);
        return capsule.Owner.Position;
    }

    [Fact]
    public void APushOutOfOverlapsIsTheSameWhateverOrderTheyEnteredTheWorldIn()
    {
        var first = PushedOutOfLogs([0, 1, 2, 3, 4, 5]);
        // Without this the comparisons could pass with a capsule that was never pushed at all.
        Assert.NotEqual(Vector3.Zero, first);
        // The equality is exact on purpose: adding the same pushes in another order can change the
        // last bits of a float, and that alone would fail here.
        Assert.Equal(first, PushedOutOfLogs([5, 3, 1, 4, 0, 2]));
        Assert.Equal(first, PushedOutOfLogs([2, 4, 5, 0, 3, 1]));
    }

    [Fact]
    public void QueriesAllocateNothing()
    {
        var (t, _, _, _) = Build();
        var physics = t.Scene.Physics;
        var buffer = new Collider[4];
        void Run()
        {
            physics.Raycast(Vector3.Zero, Vector3.UnitX, 20f, Layers.All, out _);
            physics.Linecast(Vector3.Zero, new Vector3(9f, 0f, 0f), Layers.All, out _);
            physics.OverlapSphere(new Vector3(4f, 0f, 0f), 1f, Layers.All, buffer);
            physics.OverlapSphere(new Vector3(3.5f, 0f, 0f), 2f, Layers.All, buffer, includeTriggers: true);
            physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, 20f, Layers.All, out _);
        }
        // One round beforehand keeps first-call costs, such as compiling the methods, out of the
        // measurement.
        Run();
        Assert.Equal(0, SteadyAllocation.Least(() =>
        {
            for (int i = 0; i < 100; i++) Run();
        }));
    }
}
