using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TimberTrail.Platform.Physics;

/// <summary>The road logs' collider: a cylinder along a chosen local axis (the depth axis for logs).</summary>
public sealed class CylinderCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 1f;
    private ColliderAxis _axis = ColliderAxis.Y;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    public ColliderAxis Axis
    {
        get => _axis;
        set { _axis = value; ShapeChanged(); }
    }

    private protected override void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale)
    {
        var (across, along) = AxisScale(scale, _axis);
        shapes.Add(AlongAxis(new CylinderShape(MathF.Max(1e-3f, _height * along), MathF.Max(1e-3f, _radius * across)), _axis));
    }
}
