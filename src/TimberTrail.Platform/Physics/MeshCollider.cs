using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// A collider made from a mesh. Convex: the hull of its vertices, which may move and carry mass.
/// Not convex: every triangle, static only (a rigidbody on it makes it convex, as triangles have no mass).
/// Copies of one piece share their vertex and index arrays, and so one Jitter2 triangle mesh: its triangles, their
/// neighbours and normals are worked out once per piece and scale, not again for every platform a spawner places.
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

    /// <summary>Three indices per triangle, wound counter-clockwise seen from outside; the arrays are not changed afterwards.</summary>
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
        if (UsesHull)
        {
            shapes.Add(new PointCloudShape(Scaled(_vertices, scale)));
            return;
        }
        var mesh = SharedTriangles.For(_vertices, _indices, scale);
        for (int i = 0; i < mesh.Indices.Length; i++) shapes.Add(new TriangleShape(mesh, i));
    }

    private static JVector[] Scaled(Vector3[] vertices, Vector3 scale)
    {
        var points = new JVector[vertices.Length];
        for (int i = 0; i < points.Length; i++) points[i] = vertices[i] * scale;
        return points;
    }

    /// <summary>The triangle mesh last built from one index array, reused while its vertices and scale are the same.</summary>
    private sealed class SharedTriangles
    {
        private static readonly ConditionalWeakTable<int[], SharedTriangles> ByIndices = new();

        private Vector3[] _vertices = [];
        private Vector3 _scale;
        private TriangleMesh? _mesh;

        public static TriangleMesh For(Vector3[] vertices, int[] indices, Vector3 scale)
        {
            var shared = ByIndices.GetOrCreateValue(indices);
            if (shared._mesh == null || shared._vertices != vertices || shared._scale != scale)
            {
                shared._mesh = new TriangleMesh(Scaled(vertices, scale), indices, true);
                shared._vertices = vertices;
                shared._scale = scale;
            }
            return shared._mesh;
        }
    }
}
