using Jitter2.Collision.Shapes;

namespace TimberTrail.Platform.Physics;

/// <summary>A capsule whose <see cref="AxialCollider.Height"/> runs end to end, caps included.</summary>
public sealed class CapsuleCollider() : AxialCollider(height: 2f)
{
    private protected override RigidBodyShape CreateShape(float radius, float height) =>
        new CapsuleShape(radius, MathF.Max(0f, height - 2f * radius));
}
