using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Physics;

/// <summary>
/// What the world skips in a step (sleeping bodies, a mostly empty pair table) must not show in the scene, and what
/// it keeps for a step (pairs, contacts, islands, moved shapes) has room made before play needs it.
/// </summary>
public class StepBookkeepingTests
{
    [Fact]
    public void ACrateThatFellAsleepStandsExactlyWhereItsBodyCameToRest()
    {
        BoxCollider crate = null!;
        var t = new TestScene(scene =>
        {
            Bodies.Ground(scene);
            crate = Bodies.Box(scene, "crate", new Vector3(0f, 2f, 0f), new Vector3(0.8f, 0.8f, 0.8f));
            crate.Owner.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.4f, 0.2f);
            crate.WithBody();
        });
        var rb = crate.Owner.GetComponent<Rigidbody>()!;
        for (int i = 0; i < 600 && !rb.IsSleeping; i++) t.Tick();
        Assert.True(rb.IsSleeping);
        t.Tick(30);
        Assert.Equal((Vector3)crate.Body!.Position, crate.Owner.Position);
        Assert.Equal((Quaternion)crate.Body.Orientation, crate.Owner.Rotation);
    }

    [Fact]
    public void APairTableThatGrewForACrowdShrinksBackOnceItHasGone()
    {
        var crowd = new List<SceneObject>();
        var t = new TestScene(scene =>
        {
            // Forty balls in one heap meet each other in 780 pairs, more than the table's first size holds.
            for (int i = 0; i < 40; i++)
            {
                var ball = Bodies.Ball(scene, "ball", new Vector3(i * 0.01f, 5f, 0f), 0.5f);
                ball.WithBody().useGravity = false;
                crowd.Add(ball.Owner);
            }
        });
        var physics = t.Scene.Physics;
        Assert.True(physics.PairTableSized, "this Jitter2 has no pair table to size");
        t.Tick();
        var (peakSlots, peakPairs) = physics.PairTable;
        Assert.True(peakPairs >= 700, $"{peakPairs} pairs");
        Assert.True(peakSlots > PairSetSizer.FloorSlots);
        for (int i = 2; i < crowd.Count; i++) crowd[i].SetActive(false);
        t.Tick(400);
        Assert.Equal(PairSetSizer.FloorSlots, physics.PairTable.Slots);

        // The crowd comes back and goes again: the table then keeps room for it, so its next return makes no new table.
        for (int i = 2; i < crowd.Count; i++) crowd[i].SetActive(true);
        t.Tick(2);
        Assert.True(physics.PairTable.Slots > PairSetSizer.FloorSlots);
        for (int i = 2; i < crowd.Count; i++) crowd[i].SetActive(false);
        t.Tick(400);
        int kept = physics.PairTable.Slots;
        Assert.InRange(kept, 2 * peakPairs, 8 * peakPairs);
        for (int i = 2; i < crowd.Count; i++) crowd[i].SetActive(true);
        t.Tick(2);
        Assert.Equal(kept, physics.PairTable.Slots);
    }

    [Fact]
    public void AHeapOnALayerThatMeetsNothingOfItsOwnFillsNoPairTableUntilItsLayerChanges()
    {
        // A level may pile thousands of coins in one place: pairs their layers never let meet must not fill the broad
        // phase, where the table grows with the square of the heap.
        const int Apart = 5;
        var heap = new List<SceneObject>();
        var t = new TestScene(scene =>
        {
            scene.Physics.Layers.SetCollision(Apart, Apart, false);
            for (int i = 0; i < 40; i++)
            {
                var ball = Bodies.Ball(scene, "ball", new Vector3(i * 0.01f, 5f, 0f), 0.5f, layer: Apart);
                ball.WithBody().useGravity = false;
                heap.Add(ball.Owner);
            }
        });
        t.Tick(2);
        Assert.Equal(0, t.Scene.Physics.PairTable.Pairs);
        foreach (var ball in heap) ball.Layer = 0;
        t.Tick(2);
        Assert.True(t.Scene.Physics.PairTable.Pairs >= 700, $"{t.Scene.Physics.PairTable.Pairs} pairs once the heap's layer meets itself");
    }

    [Fact]
    public void ASceneThatReservesRoomForItsCrowdNeverMakesANewPairTable()
    {
        var crowd = new List<SceneObject>();
        var t = new TestScene(scene =>
        {
            scene.Physics.ReservePairs(800);
            for (int i = 0; i < 40; i++)
            {
                var ball = Bodies.Ball(scene, "ball", new Vector3(i * 0.01f, 5f, 0f), 0.5f);
                ball.WithBody().useGravity = false;
                ball.Owner.SetActive(false);
                crowd.Add(ball.Owner);
            }
        });
        var physics = t.Scene.Physics;
        t.Tick();
        int reserved = physics.PairTable.Slots;
        Assert.InRange(reserved, 1600, 2048);
        crowd.ForEach(b => b.SetActive(true));
        t.Tick(2);
        Assert.True(physics.PairTable.Pairs >= 700, $"{physics.PairTable.Pairs} pairs");
        Assert.Equal(reserved, physics.PairTable.Slots);
        crowd.ForEach(b => b.SetActive(false));
        t.Tick(400);
        Assert.Equal(reserved, physics.PairTable.Slots);
    }

    [Fact]
    public void ContactsAndOverlapsThatBeginMidPlayFindRoomAlreadyMade()
    {
        // Room is made afresh in each new scene, so a real shortfall shows in every one; the runtime's own odd
        // allocation on this thread (a method moving up a compilation tier) does not.
        Assert.Equal(0, Math.Min(BytesWhileContactsBegin(), BytesWhileContactsBegin()));
    }

    private static long BytesWhileContactsBegin()
    {
        var all = new List<Collider>();
        var late = new List<Collider>();
        BoxCollider zone = null!;
        MeshCollider cliff = null!;
        var t = new TestScene(scene =>
        {
            all.Add(Bodies.Ground(scene));
            all.Add(zone = Bodies.Box(scene, "zone", new Vector3(12f, 1.5f, 0f), new Vector3(3f, 1f, 3f), trigger: true));
            // The first ball lands and the second falls through the zone early, warming the code on the way.
            all.Add(Bodies.Ball(scene, "early", new Vector3(0f, 1f, 0f), 0.4f));
            all.Add(Bodies.Ball(scene, "early through", new Vector3(11f, 2.5f, 0f), 0.3f));
            all.Add(Bodies.Box(scene, "crate", new Vector3(8f, 0.5f, 0f), Vector3.One));
            // Then, one after another: a ball on the ground, a ball through the zone, a ball onto the resting crate.
            late.Add(Bodies.Ball(scene, "late", new Vector3(4f, 5f, 0f), 0.4f));
            late.Add(Bodies.Ball(scene, "late through", new Vector3(13f, 6f, 0f), 0.3f));
            late.Add(Bodies.Ball(scene, "onto the crate", new Vector3(8f, 7f, 0f), 0.4f));
            // A ball onto the middle of a fan of a dozen triangles, each its own contact on the ball at once.
            all.Add(Fan(scene, "fan", new Vector3(20f, 0.01f, 0f), 12));
            late.Add(Bodies.Ball(scene, "onto the fan", new Vector3(20f, 4f, 0f), 0.4f));
            all.AddRange(late);
            foreach (var c in all.Skip(2).Where(c => c is not MeshCollider)) c.WithBody();
            // And a cliff of hundreds of triangles, made aside, to be brought out mid-play.
            cliff = Fan(scene, "cliff", new Vector3(40f, 0.01f, 0f), 300);
            cliff.Owner.SetActive(false);
        });
        t.Scene.Physics.Prepare(cliff.Owner);
        // The probes' own lists would otherwise grow as they hear.
        foreach (var c in all)
        {
            c.Probe().Contacts.Capacity = 16;
            c.Probe().Entered.Capacity = 16;
        }
        t.Tick(35);
        Assert.All(late, ball => Assert.Empty(ball.Probe().Contacts));

        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Tick(30);
        cliff.Owner.SetActive(true);
        t.Tick(30);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(late, ball => Assert.NotEmpty(ball.Probe().Contacts));
        Assert.Contains(late[1], zone.Probe().Entered);
        Assert.True(cliff.IsInWorld);
        return bytes;
    }

    /// <summary>A flat fan of triangles about a middle point, facing up: a floor whose every triangle is a shape.</summary>
    private static MeshCollider Fan(Scene scene, string name, Vector3 at, int triangles)
    {
        var vertices = new Vector3[triangles + 1];
        var indices = new int[3 * triangles];
        for (int i = 0; i < triangles; i++)
        {
            float angle = 2f * MathF.PI * i / triangles;
            vertices[i + 1] = new Vector3(3f * MathF.Cos(angle), 0f, 3f * MathF.Sin(angle));
            (indices[3 * i], indices[3 * i + 1], indices[3 * i + 2]) = (0, 1 + (i + 1) % triangles, 1 + i);
        }
        var obj = scene.Create(name);
        obj.Position = at;
        obj.AddScript<PhysicsProbe>();
        var mesh = obj.AddScript(new MeshCollider());
        mesh.SetMesh(vertices, indices);
        return mesh;
    }

    [Fact]
    public void ShapesNoSolverMovesMakeNoPairsUntilOneOfThemIsGivenABodyWhereItLies()
    {
        // Logs lying side by side in a drawn road, the ground under them: nothing the narrow phase could ever act on.
        var logs = new List<BoxCollider>();
        var t = new TestScene(scene =>
        {
            Bodies.Ground(scene);
            for (int i = 0; i < 30; i++) logs.Add(Bodies.Box(scene, "log", new Vector3(i * 0.2f, 0.1f, 0f), new Vector3(0.25f, 0.25f, 1.5f)));
        });
        t.Tick(2);
        var physics = t.Scene.Physics;
        Assert.Equal(0, physics.PairTable.Pairs);

        // One log given a body where it lies meets its neighbours and the ground it is in from its first step.
        var loose = logs[15];
        loose.WithBody();
        t.Tick(1, TimberTrail.Platform.Timing.GameTime.FixedDeltaTime);
        Assert.True(physics.PairTable.Pairs > 0);
        Assert.NotEmpty(loose.Probe().Contacts);
        t.Tick(30);
        Assert.True(loose.Owner.Position.Y > 0.05f, $"sank to {loose.Owner.Position}");
    }
}
