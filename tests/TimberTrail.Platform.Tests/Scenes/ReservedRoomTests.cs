using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Scenes;

/// <summary>A pool's copies come out without growing anything, however much was cloned in since it made its room.</summary>
public class ReservedRoomTests
{
    [Fact]
    public void APoolReservedBeforeACrowdArrivedStillComesOutWithoutGrowingAnything()
    {
        // Each scene makes its room afresh, so a real shortfall shows in both; the runtime's own odd allocation does not.
        Assert.Equal(0, Math.Min(BytesAsThePoolComesOut(), BytesAsThePoolComesOut()));
    }

    private static long BytesAsThePoolComesOut()
    {
        var mesh = new MeshBuilder().Box(Vector3.One, Color32.White).ToMesh("cube");
        var material = new Material("plain");
        SceneObject Copy(string name, Vector3 at)
        {
            var copy = new SceneObject(name) { Position = at };
            copy.AddScript(new MeshRenderer(mesh, material));
            copy.AddScript(new BoxCollider { Size = Vector3.One });
            return copy;
        }
        SceneObject pool = null!;
        var t = new TestScene(scene =>
        {
            pool = scene.Create("pool");
            for (int i = 0; i < 60; i++)
            {
                var copy = Copy("copy", new Vector3(i * 2f, 0f, 0f));
                copy.SetActive(false);
                scene.Add(copy, pool);
            }
            scene.ReserveRoomFor(pool);
        });
        void Out(bool active)
        {
            for (int i = 0; i < pool.Children.Count; i++) pool.Children[i].SetActive(active);
            t.Tick();
        }
        // Every copy has been out once (a first time out makes what a copy keeps), and is back.
        Out(true);
        Out(false);
        // A crowd is cloned in after the pool made its room, in frames that allocate for it anyway; as many as leave
        // the lists that grew for it less room than the pool needs.
        for (int i = 0; i < 1890; i++) t.Scene.Add(Copy("crowd", new Vector3(i * 2f, 10f, 0f)));
        t.Tick();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Out(true);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Pieces leaving their parent for the top level mid-play (a bridge shattering) find room there, however many roots the scene has.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(31)]
    [InlineData(40)]
    public void PiecesLeavingTheirParentFindRoomAmongTheRoots(int roots) =>
        Assert.Equal(0, Math.Min(BytesAsPiecesLeave(roots), BytesAsPiecesLeave(roots)));

    private static long BytesAsPiecesLeave(int roots)
    {
        SceneObject bridge = null!;
        var t = new TestScene(scene =>
        {
            for (int i = 0; i < roots; i++) scene.Create("root");
            bridge = scene.Create("bridge");
            for (int i = 0; i < 8; i++) scene.Create("piece", bridge);
        });
        t.Tick();
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (bridge.Children.Count > 0) bridge.Children[0].SetParent(null);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
