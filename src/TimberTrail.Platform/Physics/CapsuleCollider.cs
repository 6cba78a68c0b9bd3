using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TimberTrail.Platform.Physics;

public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private ColliderAxis _axis = ColliderAxis.Y;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    /// <summary>End to end, caps included.</summary>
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
        float radius = MathF.Max(1e-3f, _radius * across);
        float length = MathF.Max(0f, _height * along - 2f * radius);
        shapes.Add(AlongAxis(new CapsuleShape(radius, length), _axis));
    }
}
