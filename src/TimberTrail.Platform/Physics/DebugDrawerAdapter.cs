/*
 * Passes Jitter2's segments and triangle edges to Target, stamped with the current Layer and
 * IsTrigger; the callbacks name no collider, so those fields must be set before each one is drawn.
 */
using Jitter2;
using Jitter2.LinearMath;

namespace TimberTrail.Platform.Physics;

/// <summary>Turns Jitter2's debug triangles into wireframe lines tagged with the collider's layer.</summary>
internal sealed class DebugDrawerAdapter : IDebugDrawer
{
    /// <summary>
    /// Must be non-null before either draw method runs.
    /// </summary>
    public IPhysicsDebugDrawer? Target;
    public int Layer;
    public bool IsTrigger;

    public void DrawSegment(in JVector pA, in JVector pB, uint color) => Target!.DrawLine(pA, pB, Layer, IsTrigger);

    /// <summary>
    /// Jitter2's color is ignored; an edge shared by two triangles is sent twice.
    /// </summary>
    public void DrawTriangle(in JVector pA, in JVector pB, in JVector pC, uint color)
    {
        Target!.DrawLine(pA, pB, Layer, IsTrigger);
        Target.DrawLine(pB, pC, Layer, IsTrigger);
        Target.DrawLine(pC, pA, Layer, IsTrigger);
    }
}
