using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>
/// A strip of ground of any length as one mesh or, when that would hold more vertices than a mesh can, as several
/// side by side, cut at points of its top edge. A level may lay ground, meadow or water as long as the level itself;
/// a strip that fits is the very mesh <see cref="TerrainModels.Strip"/> makes.
/// </summary>
public static class StripPieces
{
    public static Mesh[] Build(string name, ReadOnlySpan<Vector2> top, float bottomY, float zFront, float zBack, ProfileStyle style)
    {
        float highest = float.MinValue;
        for (int i = 0; i < top.Length; i++) highest = MathF.Max(highest, top[i].Y);
        // The extrusion's own wobble may lift the top a little.
        int perSegment = ProfileExtrusion.VerticesPerSegment(highest + style.Roughness, bottomY, style);
        int fits = (Mesh.MaxVertices - ProfileExtrusion.EndVertices(highest + style.Roughness, bottomY, style)) / perSegment;
        if (fits < 1) throw new ArgumentException($"A strip {highest - bottomY} deep has more rows than one mesh holds; make its rows taller.", nameof(bottomY));
        if (Segments(top, style.MaxSegment) <= fits) return [TerrainModels.Strip(name, top, bottomY, zFront, zBack, style)];

        // Points close enough that the extrusion refines nothing between them, so each piece's vertices are known.
        // Each piece overlaps the next by a segment: their rough faces never meet exactly, and a crack would show the sky.
        var dense = Dense(top, style.MaxSegment * 0.9f);
        int stride = Math.Max(1, fits - 1);
        var pieces = new List<Mesh>();
        for (int first = 0, last = 0; last < dense.Length - 1; first += stride)
        {
            last = Math.Min(first + fits, dense.Length - 1);
            pieces.Add(TerrainModels.Strip($"{name} {pieces.Count + 1}", dense.AsSpan(first, last - first + 1), bottomY, zFront, zBack, style));
        }
        return pieces.ToArray();
    }

    /// <summary>The segments the extrusion makes of the edge: each stretch cut into pieces no longer than <paramref name="longest"/>.</summary>
    private static long Segments(ReadOnlySpan<Vector2> top, float longest)
    {
        long n = 0;
        for (int i = 0; i < top.Length - 1; i++) n += Math.Max(1, (long)MathF.Ceiling(MathF.Abs(top[i + 1].X - top[i].X) / longest));
        return n;
    }

    private static Vector2[] Dense(ReadOnlySpan<Vector2> top, float spacing)
    {
        var points = new List<Vector2>((int)Math.Min(Segments(top, spacing) + 1, int.MaxValue));
        for (int i = 0; i < top.Length - 1; i++)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(top[i + 1].X - top[i].X) / spacing));
            for (int s = 0; s < steps; s++) points.Add(Vector2.Lerp(top[i], top[i + 1], s / (float)steps));
        }
        points.Add(top[^1]);
        return points.ToArray();
    }
}
