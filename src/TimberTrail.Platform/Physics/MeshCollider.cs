using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// A collider made from a mesh. Convex: the hull of its vertices, which may move and carry mass.
/// Not convex: every triangle, static only (a rigidbody on it makes it convex, as triangles have no mass).
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];
    private bool _convex;

    public bool convex
    {
        get => _convex;
        set
        {
            if (_convex == value) return;
            _convex = value;
            ShapeChanged();
        }
    }

    /// <summary>Three indices per triangle, wound counter-clockwise seen from outside.</summary>
    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Mesh indices come in threes.", nameof(indices));
        _vertices = vertices;
        _indices = indices;
        ShapeChanged();
    }

    private bool _builtAsHull;

    private bool UsesHull => _convex || DrivingBody != null;

    private protected override bool HasMass => UsesHull;

    private protected override void RigidbodiesChanged()
    {
        if (UsesHull != _builtAsHull) ShapeChanged();
    }

    private protected override void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale)
    {
        _builtAsHull = UsesHull;
        if (_vertices.Length == 0) return;
        var points = new JVector[_vertices.Length];
        for (int i = 0; i < points.Length; i++) points[i] = _vertices[i] * scale;
        if (UsesHull)
        {
            shapes.Add(new PointCloudShape(points));
            return;
        }
        var mesh = new TriangleMesh(points, _indices, true);
        shapes.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
