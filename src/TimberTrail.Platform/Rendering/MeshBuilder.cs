using System.Numerics;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// Collects triangles and bakes them into a <see cref="Mesh"/>. Shapes are built around the origin and placed by
/// <see cref="Transform"/>, so a model of several parts is one mesh and one draw. Every triangle is wound from the
/// normals it is given, so no shape can come out inside out.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color32> _colors = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();
    private readonly List<Vector3> _flatScratch = new();
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;

    /// <summary>Applied to everything added from now on (row-vector convention: scale, then rotate, then move).</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalMatrix = Matrix4x4.Invert(value, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
        }
    }

    /// <summary>World units per texture repeat for the planar texture coordinates of flat faces.</summary>
    public float UvScale { get; set; } = 1f;

    public int VertexCount => _positions.Count;

    /// <summary>Places the next shapes: scaled, then turned, then moved to <paramref name="position"/>.</summary>
    public MeshBuilder At(Vector3 position, Quaternion? rotation = null, Vector3? scale = null)
    {
        Transform = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
                    * Matrix4x4.CreateTranslation(position);
        return this;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Color32 color, Vector2 uv)
    {
        if (_positions.Count >= Mesh.MaxVertices) throw new InvalidOperationException($"A mesh holds at most {Mesh.MaxVertices} vertices.");
        _positions.Add(Vector3.Transform(position, _transform));
        var n = Vector3.TransformNormal(normal, _normalMatrix);
        _normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
        _colors.Add(color);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>A triangle of existing vertices, wound so that its front faces the way its vertex normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var facing = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(cross, facing) > 0) (b, c) = (c, b);
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>A flat-shaded triangle; <paramref name="outward"/> only says which side is the front.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color32 color, Vector3 outward)
    {
        var n = FaceNormal(a, b, c, outward);
        int ia = AddVertex(a, n, color, PlanarUv(a, n));
        int ib = AddVertex(b, n, color, PlanarUv(b, n));
        int ic = AddVertex(c, n, color, PlanarUv(c, n));
        AddTriangle(ia, ib, ic);
    }

    /// <summary>A flat-shaded quad whose corners go round its edge in order.</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color, Vector3 outward)
    {
        var n = FaceNormal(a, b, c, outward);
        int ia = AddVertex(a, n, color, PlanarUv(a, n));
        int ib = AddVertex(b, n, color, PlanarUv(b, n));
        int ic = AddVertex(c, n, color, PlanarUv(c, n));
        int id = AddVertex(d, n, color, PlanarUv(d, n));
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    /// <summary>
    /// A flat face fanned out from <paramref name="hub"/> to the points of <paramref name="rim"/> in order round its edge
    /// (convex, or dented so little that the hub sees every rim point past its neighbours), each with its own colour, so the colour runs smoothly across it. The points are shared by the fan's
    /// triangles, so an edge of points laid along another face's edge meets it without a crack.
    /// </summary>
    public void AddFlatFan(Vector3 hub, Color32 hubColor, ReadOnlySpan<Vector3> rim, ReadOnlySpan<Color32> rimColors, Vector3 outward)
    {
        if (rim.Length < 2 || rimColors.Length != rim.Length) throw new ArgumentException("A fan needs two or more rim points, each with a colour.", nameof(rim));
        var n = FaceNormal(hub, rim[0], rim[^1], outward);
        int centre = AddVertex(hub, n, hubColor, PlanarUv(hub, n));
        int previous = AddVertex(rim[0], n, rimColors[0], PlanarUv(rim[0], n));
        for (int k = 1; k < rim.Length; k++)
        {
            int next = AddVertex(rim[k], n, rimColors[k], PlanarUv(rim[k], n));
            AddTriangle(centre, previous, next);
            previous = next;
        }
    }

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return outward.LengthSquared() > 0 ? Vector3.Normalize(outward) : Vector3.UnitY;
        n = Vector3.Normalize(n);
        return Vector3.Dot(n, outward) < 0 ? -n : n;
    }

    // Box projection: each face takes the texture along the two axes it spans most.
    private Vector2 PlanarUv(Vector3 p, Vector3 n)
    {
        float ax = MathF.Abs(n.X), ay = MathF.Abs(n.Y), az = MathF.Abs(n.Z);
        var uv = ay >= ax && ay >= az ? new Vector2(p.X, p.Z) : az >= ax ? new Vector2(p.X, -p.Y) : new Vector2(p.Z, -p.Y);
        return uv / UvScale;
    }

    // ---- shapes, each centred on the origin of Transform ---------------------------

    public MeshBuilder Box(Vector3 size, Color32 color)
    {
        var h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++) c[i] = new Vector3((i & 1) != 0 ? h.X : -h.X, (i & 2) != 0 ? h.Y : -h.Y, (i & 4) != 0 ? h.Z : -h.Z);
        AddFlatQuad(c[0], c[2], c[6], c[4], color, -Vector3.UnitX);
        AddFlatQuad(c[1], c[3], c[7], c[5], color, Vector3.UnitX);
        AddFlatQuad(c[0], c[1], c[5], c[4], color, -Vector3.UnitY);
        AddFlatQuad(c[2], c[3], c[7], c[6], color, Vector3.UnitY);
        AddFlatQuad(c[0], c[1], c[3], c[2], color, -Vector3.UnitZ);
        AddFlatQuad(c[4], c[5], c[7], c[6], color, Vector3.UnitZ);
        return this;
    }

    /// <summary>
    /// A cylinder along y, centred (unlike raylib's, which starts at y = 0). With <paramref name="smooth"/> the side is
    /// softly lit; its texture runs once round (u) and once along (v). The caps are concentric rings from
    /// <paramref name="capInner"/> at the centre to <paramref name="capOuter"/> at the rim.
    /// </summary>
    public MeshBuilder Cylinder(float radius, float height, int segments, Color32 side, Color32 capInner, Color32 capOuter, bool smooth = true)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A cylinder needs at least 3 segments.");
        float hy = height * 0.5f;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var n0 = smooth ? d0 : Vector3.Normalize(d0 + d1);
            var n1 = smooth ? d1 : n0;
            float u0 = i / (float)segments, u1 = (i + 1) / (float)segments;
            int v0 = AddVertex(d0 * radius + new Vector3(0, -hy, 0), n0, side, new Vector2(u0, 1));
            int v1 = AddVertex(d1 * radius + new Vector3(0, -hy, 0), n1, side, new Vector2(u1, 1));
            int v2 = AddVertex(d1 * radius + new Vector3(0, hy, 0), n1, side, new Vector2(u1, 0));
            int v3 = AddVertex(d0 * radius + new Vector3(0, hy, 0), n0, side, new Vector2(u0, 0));
            AddTriangle(v0, v1, v2);
            AddTriangle(v0, v2, v3);
        }
        Cap(radius, hy, segments, capInner, capOuter, Vector3.UnitY);
        Cap(radius, -hy, segments, capInner, capOuter, -Vector3.UnitY);
        return this;
    }

    private void Cap(float radius, float y, int segments, Color32 inner, Color32 outer, Vector3 normal)
    {
        // A light heart inside a darker rim reads as growth rings on a log's end and as a rim on a coin, for few triangles.
        ReadOnlySpan<float> ringRadius = [0f, 0.5f, 1f];
        Span<int> prev = stackalloc int[segments];
        Span<int> cur = stackalloc int[segments];
        int centre = AddVertex(new Vector3(0, y, 0), normal, inner, new Vector2(0.5f, 0.5f));
        for (int r = 1; r < ringRadius.Length; r++)
        {
            var color = r == ringRadius.Length - 1 ? outer : inner.Shade(1.1f);
            for (int i = 0; i < segments; i++)
            {
                float a = MathF.Tau * i / segments;
                var p = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * radius * ringRadius[r];
                cur[i] = AddVertex(p + new Vector3(0, y, 0), normal, color, new Vector2(0.5f + p.X * 0.5f / radius, 0.5f + p.Z * 0.5f / radius));
            }
            for (int i = 0; i < segments; i++)
            {
                int j = (i + 1) % segments;
                if (r == 1) AddTriangle(centre, cur[i], cur[j]);
                else
                {
                    AddTriangle(prev[i], cur[i], cur[j]);
                    AddTriangle(prev[i], cur[j], prev[j]);
                }
            }
            cur.CopyTo(prev);
        }
    }

    /// <summary>A sphere of <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole; flat for the low-poly look.</summary>
    public MeshBuilder Sphere(float radius, int segments, int rings, Color32 color, bool flat = true) =>
        Capsule(radius, 2 * radius, segments, rings, color, flat);

    /// <summary>A capsule along y, centred, <paramref name="height"/> from tip to tip (at least 2 × radius).</summary>
    public MeshBuilder Capsule(float radius, float height, int segments, int rings, Color32 color, bool flat = false)
    {
        if (segments < 3 || rings < 2) throw new ArgumentOutOfRangeException(nameof(segments), "A capsule needs 3 segments and 2 rings at least.");
        float half = MathF.Max(0f, height * 0.5f - radius);
        // Rows of vertices from the bottom pole to the top pole; with a straight part the equator appears twice,
        // once per hemisphere, and the band between them is the cylinder.
        int hemi = Math.Max(1, rings / 2);
        int rows = 2 * (hemi + 1) - (half > 0 ? 0 : 1);
        Span<Vector3> rowCentre = stackalloc Vector3[rows];
        Span<float> rowPhi = stackalloc float[rows];
        int k = 0;
        for (int r = 0; r <= hemi; r++)
        {
            rowPhi[k] = -MathF.PI / 2 + MathF.PI / 2 * r / hemi;
            rowCentre[k++] = new Vector3(0, -half, 0);
        }
        for (int r = half > 0 ? 0 : 1; r <= hemi; r++)
        {
            rowPhi[k] = MathF.PI / 2 * r / hemi;
            rowCentre[k++] = new Vector3(0, half, 0);
        }
        int[] grid = new int[rows * (segments + 1)];
        for (int r = 0; r < rows; r++)
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Cos(rowPhi[r]) * MathF.Cos(theta), MathF.Sin(rowPhi[r]), MathF.Cos(rowPhi[r]) * MathF.Sin(theta));
                var p = rowCentre[r] + n * radius;
                grid[r * (segments + 1) + s] = flat ? -1 : AddVertex(p, n, color, new Vector2(s / (float)segments, 1f - (p.Y / height + 0.5f)));
                if (flat) _flatScratch.Add(p);
            }
        for (int r = 0; r < rows - 1; r++)
            for (int s = 0; s < segments; s++)
            {
                int i00 = r * (segments + 1) + s, i01 = i00 + 1, i10 = i00 + segments + 1, i11 = i10 + 1;
                if (flat)
                {
                    Vector3 p00 = _flatScratch[i00], p01 = _flatScratch[i01], p10 = _flatScratch[i10], p11 = _flatScratch[i11];
                    var outward = (p00 + p01 + p10 + p11) * 0.25f - (rowCentre[r] + rowCentre[r + 1]) * 0.5f;
                    if (Vector3.DistanceSquared(p10, p11) < 1e-10f) AddFlatTriangle(p00, p01, p10, color, outward);
                    else if (Vector3.DistanceSquared(p00, p01) < 1e-10f) AddFlatTriangle(p00, p11, p10, color, outward);
                    else AddFlatQuad(p00, p01, p11, p10, color, outward);
                }
                else
                {
                    AddTriangle(grid[i00], grid[i10], grid[i11]);
                    AddTriangle(grid[i00], grid[i11], grid[i01]);
                }
            }
        _flatScratch.Clear();
        return this;
    }

    /// <summary>A cone along y, centred: base at -height/2, tip at +height/2.</summary>
    public MeshBuilder Cone(float radius, float height, int segments, Color32 color)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A cone needs at least 3 segments.");
        var tip = new Vector3(0, height * 0.5f, 0);
        var baseY = new Vector3(0, -height * 0.5f, 0);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var p0 = baseY + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius;
            var p1 = baseY + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius;
            AddFlatTriangle(p0, p1, tip, color, (p0 + p1) * 0.5f - baseY + Vector3.UnitY * 0.01f);
            AddFlatTriangle(p0, p1, baseY, color.Shade(0.8f), -Vector3.UnitY);
        }
        return this;
    }

    /// <summary>A flat rectangle in xz facing +y, centred, cut into <paramref name="cells"/> squares a side.</summary>
    public MeshBuilder Plane(float width, float depth, Color32 color, int cells = 1)
    {
        if (cells < 1) throw new ArgumentOutOfRangeException(nameof(cells), cells, "A plane has at least one cell.");
        int first = VertexCount;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float u = x / (float)cells, v = z / (float)cells;
                var p = new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth);
                AddVertex(p, Vector3.UnitY, color, new Vector2(p.X, p.Z) / UvScale);
            }
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int i = first + z * (cells + 1) + x;
                AddTriangle(i, i + 1, i + cells + 2);
                AddTriangle(i, i + cells + 2, i + cells + 1);
            }
        return this;
    }

    /// <summary>A disc in xz facing +y whose colour runs from the centre to the rim; a soft blob shadow when the rim is clear.</summary>
    public MeshBuilder Disc(float radius, int segments, Color32 centre, Color32 rim)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A disc needs at least 3 segments.");
        int c = AddVertex(Vector3.Zero, Vector3.UnitY, centre, new Vector2(0.5f, 0.5f));
        var mid = Color32.Lerp(centre, rim, 0.45f);
        int first = VertexCount;
        for (int ring = 0; ring < 2; ring++)
            for (int i = 0; i < segments; i++)
            {
                float a = MathF.Tau * i / segments, r = ring == 0 ? 0.55f : 1f;
                var p = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * radius * r;
                AddVertex(p, Vector3.UnitY, ring == 0 ? mid : rim, new Vector2(0.5f + p.X * 0.5f / radius, 0.5f + p.Z * 0.5f / radius));
            }
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % segments;
            AddTriangle(c, first + i, first + j);
            AddTriangle(first + i, first + segments + i, first + segments + j);
            AddTriangle(first + i, first + segments + j, first + j);
        }
        return this;
    }

    /// <summary>
    /// Pushes every vertex added so far by up to <paramref name="amount"/> in each axis, the same push for the same
    /// place so shared corners stay together, then re-lights each triangle flat: a smooth sphere becomes a rock.
    /// </summary>
    public MeshBuilder Roughen(float amount, int seed)
    {
        for (int i = 0; i < _positions.Count; i++) _positions[i] += HashNoise.Jitter(_positions[i], seed) * amount;
        for (int t = 0; t < _indices.Count; t += 3)
        {
            int a = _indices[t], b = _indices[t + 1], c = _indices[t + 2];
            var n = Vector3.Cross(_positions[c] - _positions[a], _positions[b] - _positions[a]);
            if (n.LengthSquared() < 1e-12f) continue;
            n = Vector3.Normalize(n);
            _normals[a] = _normals[b] = _normals[c] = n;
        }
        return this;
    }

    /// <summary>Recolours every vertex added so far from its position and colour; snow on peaks, darker roots.</summary>
    public MeshBuilder Recolor(Func<Vector3, Color32, Color32> color)
    {
        for (int i = 0; i < _colors.Count; i++) _colors[i] = color(_positions[i], _colors[i]);
        return this;
    }

    public Mesh ToMesh(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _uvs.ToArray(), _indices.ToArray());
}
