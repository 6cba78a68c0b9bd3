using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TimberTrail.Platform.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    // The ball sits on the body's origin, so a turn leaves its box where it was.
    private protected override bool TurningKeepsBounds => true;

    private protected override void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale) =>
        shapes.Add(new SphereShape(MathF.Max(1e-3f, _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)))));
}
