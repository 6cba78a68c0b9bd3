/*
 * Gives the collider base one box shape, rebuilt after a size change.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TimberTrail.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's local space, before its scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    /// <summary>
    /// Each scaled edge is floored at 0.001, so a zero or negative size still yields a thin box.
    /// </summary>
    private protected override void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale) =>
        shapes.Add(new BoxShape(Vector3.Max(_size * scale, new Vector3(1e-3f))));
}
