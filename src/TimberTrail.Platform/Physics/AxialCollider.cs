using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TimberTrail.Platform.Physics;

/// <summary>A round collider with a radius and a height along one of its object's local axes.</summary>
public abstract class AxialCollider : Collider
{
    private float _radius = 0.5f;
    private float _height;
    private ColliderAxis _axis = ColliderAxis.Y;

    private protected AxialCollider(float height) => _height = height;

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

    private protected sealed override void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale)
    {
        var (across, along) = AxisScale(scale, _axis);
        shapes.Add(AlongAxis(CreateShape(MathF.Max(1e-3f, _radius * across), _height * along), _axis));
    }

    /// <summary>The shape along y for a scaled radius and height.</summary>
    private protected abstract RigidBodyShape CreateShape(float radius, float height);
}
