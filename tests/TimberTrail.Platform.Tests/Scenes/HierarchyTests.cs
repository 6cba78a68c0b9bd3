/*
 * Checks that objects keep their world pose when they gain or lose a parent, and how scene
 * searches treat inactive objects and delayed destruction. Each test changes a small tree in a
 * TestScene and reads the result back. Positions are compared with a tolerance, because a turned
 * parent brings float rounding.
 */
using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Scenes;

public class HierarchyTests
{
    private sealed class Marker : Script { }

    [Fact]
    public void ParentingAndUnparentingKeepTheWorldPose()
    {
        var t = new TestScene();
        var parent = t.Scene.Create("parent");
        parent.LocalPosition = new Vector3(10, 2, 0);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = t.Scene.Create("child");
        child.LocalPosition = new Vector3(1, 1, 1);

        child.SetParent(parent);
        // The parent is moved, turned and doubled in scale, so the child can stay at (1, 1, 1)
        // only if SetParent recomputes its local values.
        AssertNear(new Vector3(1, 1, 1), child.Position);
        parent.LocalPosition += Vector3.UnitX;
        AssertNear(new Vector3(2, 1, 1), child.Position);

        child.SetParent(null);
        AssertNear(new Vector3(2, 1, 1), child.Position);
        Assert.Contains(child, t.Scene.Roots);
    }

    [Fact]
    public void FindsSkipInactiveObjectsUnlessAskedAndTimedDestroysWaitScaledTime()
    {
        var t = new TestScene(scene =>
        {
            var a = scene.Create("a");
            scene.Create("hidden", a, active: false).AddScript<Marker>();
            var shown = scene.Create("shown", a);
            shown.AddScript<Marker>();
            shown.Tag = "Coin";
        });
        Assert.Equal("shown", t.Scene.FindFirst<Marker>()!.Owner.Name);
        Assert.Single(t.Scene.FindAll<Marker>());
        Assert.Equal(2, t.Scene.FindAll<Marker>(includeInactive: true).Count);
        Assert.Equal("shown", t.Scene.FindWithTag("Coin")!.Name);
        Assert.Equal("hidden", t.Scene.FindByName("a")!.FindChild("hidden")!.Name);

        var shownObj = t.Scene.FindWithTag("Coin")!;
        t.Tick();
        t.Scene.Destroy(shownObj, 1f);
        // 0.9 s falls short of the 1 s delay and another 0.2 s makes 1.1 s, so the object must go
        // during the second run.
        t.RunFor(0.9f);
        Assert.False(shownObj.IsDestroyed);
        t.RunFor(0.2f);
        Assert.True(shownObj.IsDestroyed);
        Assert.Null(t.Scene.FindWithTag("Coin"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}
