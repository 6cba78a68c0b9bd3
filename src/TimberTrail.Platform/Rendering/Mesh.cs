using System.Numerics;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// Triangles with per-vertex position, normal, colour and texture coordinate, built once and never changed, so the
/// window uploads each mesh a single time. Front faces wind clockwise seen from outside: our cameras look along +z
/// with +x to the right, which mirrors the GPU's convention and turns them counter-clockwise on screen.
/// </summary>
public sealed class Mesh
{
    /// <summary>The GPU side takes 16-bit indices.</summary>
    public const int MaxVertices = 65536;

    private static int _nextId;
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Color32[] _colors;
    private readonly Vector2[] _uvs;
    private readonly ushort[] _indices;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color32[] colors, Vector2[] uvs, ushort[] indices)
    {
        int n = positions.Length;
        if (n == 0) throw new ArgumentException($"Mesh '{name}' has no vertices.", nameof(positions));
        if (n > MaxVertices) throw new ArgumentException($"Mesh '{name}' has {n} vertices; split it, the most is {MaxVertices}.", nameof(positions));
        if (normals.Length != n || colors.Length != n || uvs.Length != n)
            throw new ArgumentException($"Mesh '{name}': {n} positions but {normals.Length} normals, {colors.Length} colours, {uvs.Length} uvs.");
        if (indices.Length == 0 || indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': {indices.Length} indices is not a whole number of triangles.", nameof(indices));
        for (int i = 0; i < indices.Length; i++)
            if (indices[i] >= n) throw new ArgumentException($"Mesh '{name}': index {indices[i]} at {i} is past the {n} vertices.", nameof(indices));

        Name = name;
        Id = Interlocked.Increment(ref _nextId);
        _positions = positions;
        _normals = normals;
        _colors = colors;
        _uvs = uvs;
        _indices = indices;
        var b = new Bounds(positions[0], positions[0]);
        for (int i = 1; i < n; i++) b = b.Encapsulate(positions[i]);
        LocalBounds = b;
    }

    public string Name { get; }

    /// <summary>Unique for the process; the window keys its uploaded copy by it.</summary>
    public int Id { get; }

    public Bounds LocalBounds { get; }
    public int VertexCount => _positions.Length;
    public int TriangleCount => _indices.Length / 3;
    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Color32> Colors => _colors;
    public ReadOnlySpan<Vector2> Uvs => _uvs;
    public ReadOnlySpan<ushort> Indices => _indices;

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
