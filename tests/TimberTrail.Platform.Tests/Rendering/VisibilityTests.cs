/*
 * Checks when an object with a renderer is told that it came into or went out of view, and that a
 * renderer's world bounds follow its transforms. The visibility tests build a TestScene whose
 * callback places cameras and cubes, run frames with Tick, and read the counts of a
 * VisibilityRecorder on the same object. Expected pairs read (Visible, Invisible). A change made
 * between frames is followed by at least one Tick before the counts are compared.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Rendering;

public class VisibilityTests
{
    private static readonly Mesh Cube = new MeshBuilder().Box(Vector3.One, Color32.White).ToMesh("cube");
    private static readonly Material Plain = new("plain");

    /// <summary>
    /// The camera keeps its default rotation and sits 14 units in front of the z = 0 plane where
    /// the tests put their cubes, so x alone decides which stretch of that plane it sees.
    /// </summary>
    private static SceneObject AddCamera(Scene s, float x)
    {
        var cam = s.Create("Cam " + x);
        cam.LocalPosition = new Vector3(x, 0, -14);
        cam.AddScript<Camera>();
        return cam;
    }

    /// <summary>
    /// Renderer and recorder share one object, since the recorder is to hear about that object's
    /// own renderer. The active flag goes into Create, so an inactive object is already inactive
    /// when its scripts are added.
    /// </summary>
    private static (SceneObject obj, VisibilityRecorder rec) AddSeen(Scene s, Vector3 at, bool active = true)
    {
        var obj = s.Create("Thing", active: active);
        obj.LocalPosition = at;
        obj.AddScript(new MeshRenderer(Cube, Plain));
        return (obj, obj.AddScript<VisibilityRecorder>());
    }

    [Fact]
    public void AnObjectLeavingTheViewHearsExactlyOnce()
    {
        SceneObject obj = null!;
        VisibilityRecorder rec = null!;
        var t = new TestScene(s => { AddCamera(s, 0); (obj, rec) = AddSeen(s, Vector3.Zero); });
        t.Tick();
        Assert.Equal((1, 0), (rec.Visible, rec.Invisible));
        // Sixty steps of one unit carry the cube from x = 0 to x = 60. It leaves the view
        // somewhere on the way, and the frames it then spends out of sight must not raise
        // Invisible again.
        for (int i = 0; i < 60; i++)
        {
            obj.LocalPosition += new Vector3(1, 0, 0);
            t.Tick();
        }
        Assert.Equal((1, 1), (rec.Visible, rec.Invisible));
        Assert.False(obj.GetComponent<MeshRenderer>()!.IsVisible);
    }

    [Fact]
    public void SeenByTwoCamerasItIsInvisibleOnlyWhenBothLoseIt()
    {
        SceneObject obj = null!, camB = null!;
        VisibilityRecorder rec = null!;
        var t = new TestScene(s => { AddCamera(s, 0); camB = AddCamera(s, 20); (obj, rec) = AddSeen(s, new Vector3(5, 0, 0)); });
        t.Tick();
        obj.LocalPosition = new Vector3(20, 0, 0);   // only B sees it now
        t.Tick();
        // The move from x = 5 to x = 20 loses the camera at 0 but keeps the one at 20, so neither
        // count changes. Counting per camera would show here as an extra Visible or Invisible.
        Assert.Equal((1, 0), (rec.Visible, rec.Invisible));
        camB.SetActive(false);                        // and now nobody
        t.Tick();
        Assert.Equal((1, 1), (rec.Visible, rec.Invisible));
    }

    [Fact]
    public void InactiveObjectsNeverReport()
    {
        SceneObject obj = null!, parent = null!;
        VisibilityRecorder rec = null!;
        var t = new TestScene(s =>
        {
            AddCamera(s, 0);
            (obj, rec) = AddSeen(s, Vector3.Zero, active: false);
            parent = s.Create("Parent", active: false);
            // The child is not created inactive itself; only its parent's state keeps it silent,
            // which is the second way to be inactive that this test covers.
            var child = s.Create("Child", parent);
            child.AddScript(new MeshRenderer(Cube, Plain));
            child.AddScript<VisibilityRecorder>();
        });
        t.Tick(5);
        obj.LocalPosition = new Vector3(3, 0, 0);
        t.Tick(5);
        Assert.Equal((0, 0), (rec.Visible, rec.Invisible));
        var childRec = parent.Children[0].GetComponent<VisibilityRecorder>()!;
        Assert.Equal((0, 0), (childRec.Visible, childRec.Invisible));
        Assert.False(obj.GetComponent<MeshRenderer>()!.IsVisible);
    }

    [Fact]
    public void APooledObjectSwitchedOffWhileSeenReportsVisibleAgainWhenBackInView()
    {
        SceneObject obj = null!;
        VisibilityRecorder rec = null!;
        var t = new TestScene(s => { AddCamera(s, 0); (obj, rec) = AddSeen(s, Vector3.Zero); });
        t.Tick();
        obj.SetActive(false);
        t.Tick(3);
        obj.LocalPosition = new Vector3(2, 1, 0);
        obj.SetActive(true);
        t.Tick();
        // Switching the object off adds no Invisible, yet it ends the seen state, so coming back
        // into view counts as a second Visible.
        Assert.Equal((2, 0), (rec.Visible, rec.Invisible));
    }

    [Fact]
    public void AnObjectSentBackToItsPoolFromBecameInvisibleDoesNotDisturbThePass()
    {
        // The log pool's pattern: a log that leaves the view is switched off inside the hook, and another is handed out.
        var objs = new List<SceneObject>();
        var t = new TestScene(s =>
        {
            AddCamera(s, 0);
            for (int i = 0; i < 5; i++)
            {
                var (o, rec) = AddSeen(s, new Vector3(i, 0, 0));
                // The hook switches off its own object while visibility is being worked out, and
                // in the next tick all five do so, which would upset a pass that walks a list the
                // deactivation changes.
                rec.OnInvisible = r => r.Owner.SetActive(false);
                objs.Add(o);
            }
        });
        t.Tick();
        foreach (var o in objs) o.Translate(new Vector3(0, 500, 0));   // broken: thrown out of sight
        t.Tick();
        Assert.All(objs, o => Assert.False(o.ActiveSelf));
        Assert.All(objs, o => Assert.Equal(1, o.GetComponent<VisibilityRecorder>()!.Invisible));
        objs[2].LocalPosition = Vector3.Zero;
        objs[2].SetActive(true);
        t.Tick();
        Assert.Equal(2, objs[2].GetComponent<VisibilityRecorder>()!.Visible);
        // Only objs[2] is active again; the other four renderers left the list when their objects
        // were switched off.
        Assert.Equal(1, t.Scene.Visibility.Renderers.Count);
    }

    [Fact]
    public void SwitchingTheRendererOffMakesItsObjectInvisibleOnce()
    {
        SceneObject obj = null!;
        VisibilityRecorder rec = null!;
        var t = new TestScene(s => { AddCamera(s, 0); (obj, rec) = AddSeen(s, Vector3.Zero); });
        t.Tick();
        obj.GetComponent<MeshRenderer>()!.enabled = false;
        t.Tick(3);
        // The object itself stays active here, unlike in the pooled case, so it does hear
        // Invisible, and only once over three ticks.
        Assert.Equal((1, 1), (rec.Visible, rec.Invisible));
        obj.GetComponent<MeshRenderer>()!.enabled = true;
        t.Tick();
        Assert.Equal((2, 1), (rec.Visible, rec.Invisible));
    }

    [Fact]
    public void WorldBoundsFollowTheObjectAndItsParent()
    {
        SceneObject parent = null!, child = null!;
        // No tick follows, so WorldBounds must reflect the transforms as they stand at the moment
        // it is read.
        _ = new TestScene(s =>
        {
            parent = s.Create("Parent");
            child = s.Create("Child", parent);
            child.LocalPosition = new Vector3(1, 0, 0);
            child.LocalScale = new Vector3(2, 1, 1);
            child.AddScript(new MeshRenderer(Cube, Plain));
        });
        var r = child.GetComponent<MeshRenderer>()!;
        // Scale 2 stretches the unit cube to x from -1 to 1, and the offset of 1 moves that to 0
        // to 2; y and z stay at -0.5 to 0.5.
        Assert.Equal(new Vector3(0, -0.5f, -0.5f), r.WorldBounds.Min);
        parent.LocalPosition = new Vector3(0, 10, 0);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var b = r.WorldBounds;
        // A quarter turn about Z takes the child's offset (1, 0, 0) to (0, 1, 0), and the parent's
        // height of 10 puts the centre at (0, 11, 0). The side of length 2 now lies along y. The
        // tolerance absorbs rounding from the rotation.
        Assert.True(Vector3.Distance(b.Center, new Vector3(0, 11, 0)) < 1e-4f, b.ToString());
        Assert.True(MathF.Abs(b.Size.Y - 2f) < 1e-4f && MathF.Abs(b.Size.X - 1f) < 1e-4f, b.ToString());
    }
}
