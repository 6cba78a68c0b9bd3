using System.Numerics;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// Turns a 2D top edge (x, y from left to right) into a solid strip of ground seen from the side: a rough front face
/// with a light lip, a grassy top running back in depth, and end faces. Cliffs, hills, terrain strips and (turned upside
/// down through the builder's transform) cave ceilings are all made this way. The faces darken as they reach down, and
/// the ends share every vertex of the front and top edges they close, so no crack of sky shows along a corner.
/// </summary>
public static class ProfileExtrusion
{
    public static void Extrude(MeshBuilder b, ReadOnlySpan<Vector2> topEdge, float bottomY, float zFront, float zBack, ProfileStyle style)
    {
        if (topEdge.Length < 2) throw new ArgumentException("A profile needs at least two top-edge points.", nameof(topEdge));
        if (zBack <= zFront) throw new ArgumentException($"The back ({zBack}) must lie behind the front ({zFront}).", nameof(zBack));
        var top = Refine(topEdge, style);
        int n = top.Count;
        float highest = float.MinValue;
        for (int i = 0; i < n; i++) highest = MathF.Max(highest, top[i].Y);
        int rows = FaceRows(highest, bottomY, style);

        // Front face: a grid whose first row is the turf edge and whose inner points are pushed about a little.
        var grid = new Vector3[n, rows + 1];
        for (int i = 0; i < n; i++)
        {
            bool end = i == 0 || i == n - 1;
            float yTop = top[i].Y;
            float lip = Lip(i, yTop, bottomY, style);
            for (int j = 0; j <= rows; j++)
            {
                float y = j == 0 ? yTop : j == 1 ? yTop - lip : yTop - lip + (bottomY - (yTop - lip)) * (j - 1) / (rows - 1);
                // The end columns keep to their x, so the end faces lie flat, but not to the front plane: a piece laid
                // behind the running plane overlaps its neighbour's back by that push, and no sky shows between them.
                float jx = end || j == 0 || j == rows ? 0 : (HashNoise.Hash(i, j, style.Seed) - 0.5f) * style.Roughness * 2f;
                float jy = j <= 1 || j == rows ? 0 : (HashNoise.Hash(i, j + 50, style.Seed) - 0.5f) * style.Roughness * 2f;
                float jz = j == 0 ? 0 : -HashNoise.Hash(i, j + 100, style.Seed) * style.Roughness * 1.5f;
                grid[i, j] = new Vector3(top[i].X + jx, y + jy, zFront + jz);
            }
        }
        var toCamera = -Vector3.UnitZ;
        for (int i = 0; i < n - 1; i++)
            for (int j = 0; j < rows; j++)
            {
                float depth = top[i].Y - (grid[i, j].Y + grid[i + 1, j + 1].Y) * 0.5f;
                var color = j == 0 ? style.Rim : style.AtDepth(style.Face.Shade(0.88f + 0.2f * HashNoise.Hash(i, j + 200, style.Seed)), depth);
                b.AddFlatTriangle(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], color, toCamera);
                var other = j == 0 ? color : style.AtDepth(style.Face.Shade(0.88f + 0.2f * HashNoise.Hash(i, j + 300, style.Seed)), depth);
                b.AddFlatTriangle(grid[i, j], grid[i + 1, j + 1], grid[i, j + 1], other, toCamera);
            }

        // Top: rows back in depth with small bumps; the front row matches the front face's top edge exactly.
        int depthRows = Math.Max(1, style.DepthRows);
        var surface = new Vector3[n, depthRows + 1];
        for (int i = 0; i < n; i++)
            for (int d = 0; d <= depthRows; d++)
            {
                float z = zFront + (zBack - zFront) * d / depthRows;
                bool end = i == 0 || i == n - 1;
                float bump = d == 0 || end ? 0 : (HashNoise.Hash(i, d + 400, style.Seed) - 0.5f) * style.Roughness * 2f;
                surface[i, d] = new Vector3(top[i].X, top[i].Y + bump, z);
            }
        for (int i = 0; i < n - 1; i++)
            for (int d = 0; d < depthRows; d++)
            {
                var c0 = HashNoise.Hash(i, d + 500, style.Seed) < 0.5f ? style.Top : style.TopAlternate;
                var c1 = HashNoise.Hash(i, d + 600, style.Seed) < 0.5f ? style.Top : style.TopAlternate;
                b.AddFlatTriangle(surface[i, d], surface[i + 1, d], surface[i + 1, d + 1], c0, Vector3.UnitY);
                b.AddFlatTriangle(surface[i, d], surface[i + 1, d + 1], surface[i, d + 1], c1, Vector3.UnitY);
            }

        // Ends, so a cliff seen a little from the side is solid.
        EndFace(b, surface, grid, 0, rows, depthRows, bottomY, zBack, -Vector3.UnitX, style);
        EndFace(b, surface, grid, n - 1, rows, depthRows, bottomY, zBack, Vector3.UnitX, style);
    }

    private static float Lip(int i, float yTop, float bottomY, ProfileStyle style) =>
        MathF.Min(style.LipDepth * (0.7f + 0.6f * HashNoise.Hash(i, 7, style.Seed)), (yTop - bottomY) * 0.5f);

    /// <summary>Rows of the front face from a top at <paramref name="highest"/> down to <paramref name="bottomY"/>.</summary>
    public static int FaceRows(float highest, float bottomY, ProfileStyle style) =>
        Math.Max(2, (int)MathF.Ceiling((highest - bottomY) / style.RowHeight) + 1);

    /// <summary>
    /// Vertices one refined segment of the top edge adds (its column of the front face and its rows of the top), with
    /// the top at <paramref name="highest"/> at most; the two end faces add <see cref="EndVertices"/>.
    /// </summary>
    public static int VerticesPerSegment(float highest, float bottomY, ProfileStyle style) =>
        6 * (FaceRows(highest, bottomY, style) + Math.Max(1, style.DepthRows));

    /// <summary>Vertices of both end faces of a profile whose top is at <paramref name="highest"/> at most.</summary>
    public static int EndVertices(float highest, float bottomY, ProfileStyle style) =>
        2 * (FaceRows(highest, bottomY, style) + Math.Max(1, style.DepthRows) + 5);

    // The lip runs round the corner and back along the end as a band under the top; below it the end face darkens
    // with depth like the front. Both parts are fans over the vertices of the edges they share with the front face
    // and the top, so they close the corner exactly.
    private static void EndFace(MeshBuilder b, Vector3[,] surface, Vector3[,] grid, int i, int rows, int depthRows, float bottomY, float zBack,
                                Vector3 outward, ProfileStyle style)
    {
        float x = grid[i, 0].X, yTop = grid[i, 0].Y, yLip = grid[i, 1].Y;
        var backLip = new Vector3(x, yLip, zBack);
        Span<Vector3> band = stackalloc Vector3[depthRows + 2];
        Span<Color32> bandColors = stackalloc Color32[depthRows + 2];
        band[0] = grid[i, 1];
        for (int d = 0; d <= depthRows; d++) band[d + 1] = surface[i, d];
        bandColors.Fill(style.Rim);
        b.AddFlatFan(backLip, style.Rim, band, bandColors, outward);

        var face = style.Face.Shade(0.8f);
        Span<Vector3> wall = stackalloc Vector3[rows + 1];
        Span<Color32> wallColors = stackalloc Color32[rows + 1];
        wall[0] = backLip;
        wallColors[0] = style.AtDepth(face, yTop - yLip);
        for (int j = 1; j <= rows; j++)
        {
            wall[j] = grid[i, j];
            wallColors[j] = style.AtDepth(face, yTop - grid[i, j].Y);
        }
        b.AddFlatFan(new Vector3(x, bottomY, zBack), style.AtDepth(face, yTop - bottomY), wall, wallColors, outward);
    }

    private static List<Vector2> Refine(ReadOnlySpan<Vector2> edge, ProfileStyle style)
    {
        var points = new List<Vector2>(edge.Length * 2);
        for (int i = 0; i < edge.Length - 1; i++)
        {
            var a = edge[i];
            var c = edge[i + 1];
            int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(c.X - a.X) / style.MaxSegment));
            for (int s = 0; s < steps; s++) points.Add(Vector2.Lerp(a, c, s / (float)steps));
        }
        points.Add(edge[^1]);
        // The ends stay put so strips line up; everything between gets its own small rise or dip.
        for (int i = 1; i < points.Count - 1; i++)
            points[i] += new Vector2(0, (HashNoise.Hash(i, 0, style.Seed) - 0.5f) * style.Roughness * 2f);
        return points;
    }
}
