using Jitter2.Collision.Shapes;

namespace TimberTrail.Platform.Physics;

/// <summary>The road logs' collider: a cylinder along a chosen local axis (the depth axis for logs).</summary>
public sealed class CylinderCollider() : AxialCollider(height: 1f)
{
    private protected override RigidBodyShape CreateShape(float radius, float height) =>
        new CylinderShape(MathF.Max(1e-3f, height), radius);
}
