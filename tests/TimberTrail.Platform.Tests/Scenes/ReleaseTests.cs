/*
 * Checks how a scene takes a tree out of play into a pool and later puts the same objects back.
 * Release only queues the tree; the end of the frame deactivates it and hands it to the pool, and
 * Reuse then places it and starts it again. The tests share one builder for a root with a
 * collider-bearing child, and read the outcome from the hook log, the physics world and the pool's
 * list.
 */
using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Scenes;

public class ReleaseTests
{
    /// <summary>
    /// Just keeps what it is given, so a test can see when the hand-over happens and then reuse the
    /// tree itself.
    /// </summary>
    private sealed class KeepingPool : ITreePool
    {
        public readonly List<SceneObject> Kept = new();
        public void Take(SceneObject tree) => Kept.Add(tree);
    }

    private static readonly Vector3 First = new(1f, 0f, 0f), Second = new(10f, 2f, 0f);

    private static (TestScene t, SceneObject root, BoxCollider box, List<string> log) Build()
    {
        var log = new List<string>();
        SceneObject root = null!;
        BoxCollider box = null!;
        var t = new TestScene(scene =>
        {
            root = scene.Create("platform");
            root.Position = First;
            root.AddScript(new HookRecorder { Log = log, Label = "root" });
            var part = scene.Create("part", root);
            part.AddScript(new HookRecorder { Log = log, Label = "part" });
            box = part.AddScript(new BoxCollider { Size = Vector3.One });
        });
        // Two ticks get FirstFrame and one physics step over with, and the clear then leaves the
        // log to the release and reuse under test.
        t.Tick(2);
        log.Clear();
        return (t, root, box, log);
    }

    /// <summary>
    /// Returns the number of hits, at most 2 because of the buffer. The mask ~0 accepts all layers.
    /// The places used lie over 9 units apart, so a unit box at one cannot be found at the other.
    /// </summary>
    private static int FoundAt(Scene scene, Vector3 at) => scene.Physics.OverlapSphere(at, 0.2f, ~0, new Collider[2]);

    [Fact]
    public void AReleasedTreeLeavesPlayAtTheFrameEndAndComesBackStartedAfreshWhereItIsPut()
    {
        var (t, root, box, log) = Build();
        var pool = new KeepingPool();
        t.Scene.Release(root, pool);
        // Nothing has moved yet: the tree stays active and out of the pool until the tick below
        // ends its frame.
        Assert.Empty(pool.Kept);
        Assert.True(root.ActiveSelf);

        t.Tick();
        Assert.Equal(new[] { root }, pool.Kept);
        Assert.False(root.ActiveSelf);
        Assert.False(root.IsDestroyed);
        Assert.False(box.IsInWorld);
        Assert.Equal(0, FoundAt(t.Scene, First));
        Assert.Contains("part:Deactivated", log);
        Assert.DoesNotContain("root:Destroyed", log);

        log.Clear();
        t.Scene.Reuse(root, Second, Quaternion.Identity);
        // Reused goes through the whole tree before any Activated runs, so a script can reset
        // itself before its neighbours wake.
        Assert.Equal(new[] { "root:Reused", "part:Reused", "root:Activated", "part:Activated" }, log);
        t.Tick(2);
        Assert.Equal(Second, root.Position);
        Assert.True(box.IsInWorld);
        Assert.Equal(1, FoundAt(t.Scene, Second));
        Assert.Equal(0, FoundAt(t.Scene, First));
        Assert.Equal(new[] { "root:FirstFrame", "part:FirstFrame" }, log.Where(e => e.EndsWith(":FirstFrame")));
        Assert.DoesNotContain(log, e => e.EndsWith(":Created"));
    }

    [Fact]
    public void APartSwitchedOffForAWholeLifeIsNotToldItIsReusedButMadeAsAFreshOne()
    {
        var (t, root, _, log) = Build();
        var spare = t.Scene.Create("spare", root, active: false);
        spare.AddScript(new HookRecorder { Log = log, Label = "spare" });
        var pool = new KeepingPool();
        t.Scene.Release(root, pool);
        t.Tick();
        // The root is still inactive, so this switch starts nothing. Created waits until Reuse
        // brings the tree back, and takes the place of Reused for this part.
        spare.SetActive(true);
        log.Clear();
        t.Scene.Reuse(root, Second, Quaternion.Identity);
        Assert.Equal(new[] { "root:Reused", "part:Reused", "root:Activated", "part:Activated", "spare:Created", "spare:Activated" }, log);
    }

    [Fact]
    public void ARemovalTimedInATreesLastLifeDoesNotTakeItOrItsPartsInTheNext()
    {
        var (t, root, box, _) = Build();
        var pool = new KeepingPool();
        t.Scene.Destroy(root, delay: 0.5f);
        t.Scene.Destroy(box.Owner, delay: 0.5f);
        t.Scene.Release(root, pool);
        t.Tick();
        t.Scene.Reuse(root, Second, Quaternion.Identity);
        // Runs past the 0.5 s delays, so a timer left over from the earlier life would have fired
        // by now.
        t.RunFor(1f);
        Assert.False(root.IsDestroyed);
        Assert.False(box.Owner.IsDestroyed);
        Assert.True(box.IsInWorld);
    }

    [Fact]
    public void ATreeInPlayCannotBeReusedAndADestroyQueuedOneIsNotReleased()
    {
        var (t, root, _, _) = Build();
        Assert.Throws<InvalidOperationException>(() => t.Scene.Reuse(root, Second, Quaternion.Identity));

        var pool = new KeepingPool();
        // The destroy is queued before the release and wins: the tree is destroyed at the frame
        // end and never reaches the pool.
        t.Scene.Destroy(root);
        t.Scene.Release(root, pool);
        t.Tick();
        Assert.True(root.IsDestroyed);
        Assert.Empty(pool.Kept);
    }
}
