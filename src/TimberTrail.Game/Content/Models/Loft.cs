using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>
/// Lofts a volume through cross-sections along a path: a ring of <c>sides</c> corners per section, flat-shaded
/// facets between neighbouring rings and a flat cap on an open end, so a body, a leg or a snout comes out faceted like
/// the terrain. A facet takes the colour of the section it starts from: its underside colour below the belly line,
/// its back colour above it. Every creature is built from these.
/// </summary>
public static class Loft
{
    /// <summary>Where on a ring the underside colour begins, as the sine of the facet's angle from the side.</summary>
    private const float BellyLine = -0.3f;

    /// <summary>
    /// Adds the volume through <paramref name="sections"/> under the builder's current placement. <paramref name="up"/>
    /// says which way a section's top faces (it is bent square to the path at each section): +y for a trunk, the front
    /// for a leg that hangs down.
    /// </summary>
    public static MeshBuilder Lofted(this MeshBuilder builder, ReadOnlySpan<LoftSection> sections, int sides, Vector3 up)
    {
        if (sections.Length < 2) throw new ArgumentException("A loft needs two sections at least.", nameof(sections));
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), sides, "A loft's ring needs three corners at least.");
        Span<Vector3> previous = stackalloc Vector3[sides];
        Span<Vector3> ring = stackalloc Vector3[sides];
        for (int i = 0; i < sections.Length; i++)
        {
            Ring(sections, i, sides, up, ring);
            if (i == 0) Cap(builder, sections[0], ring, -Tangent(sections, 0));
            else Band(builder, sections[i - 1], sections[i], previous, ring);
            ring.CopyTo(previous);
        }
        Cap(builder, sections[^1], previous, Tangent(sections, sections.Length - 1));
        return builder;
    }

    private static Vector3 Tangent(ReadOnlySpan<LoftSection> sections, int i)
    {
        var from = sections[Math.Max(0, i - 1)].Centre;
        var to = sections[Math.Min(sections.Length - 1, i + 1)].Centre;
        var t = to - from;
        return t.LengthSquared() > 1e-12f ? Vector3.Normalize(t) : Vector3.UnitZ;
    }

    private static void Ring(ReadOnlySpan<LoftSection> sections, int i, int sides, Vector3 up, Span<Vector3> ring)
    {
        var s = sections[i];
        var tangent = Tangent(sections, i);
        var top = up - Vector3.Dot(up, tangent) * tangent;
        if (top.LengthSquared() < 1e-8f) top = Vector3.Cross(tangent, Vector3.UnitX);
        top = Vector3.Normalize(top);
        var side = Vector3.Cross(top, tangent);
        for (int k = 0; k < sides; k++)
        {
            // Half a step off the top, so the back is a flat facet rather than a ridge.
            float a = MathF.PI * 0.5f + MathF.Tau * (k + 0.5f) / sides;
            float sin = MathF.Sin(a);
            ring[k] = s.Centre + side * (MathF.Cos(a) * s.Side) + top * (sin * (sin > 0f ? s.Top : s.Bottom));
        }
    }

    private static void Band(MeshBuilder builder, in LoftSection from, in LoftSection to, ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b)
    {
        int sides = a.Length;
        var axis = (from.Centre + to.Centre) * 0.5f;
        for (int k = 0; k < sides; k++)
        {
            int n = (k + 1) % sides;
            float sin = MathF.Sin(MathF.PI * 0.5f + MathF.Tau * (k + 1f) / sides);
            var color = sin < BellyLine ? from.Belly : from.Back;
            var outward = (a[k] + a[n] + b[k] + b[n]) * 0.25f - axis;
            if (from.IsPoint) builder.AddFlatTriangle(a[k], b[n], b[k], color, outward);
            else if (to.IsPoint) builder.AddFlatTriangle(a[k], a[n], b[k], color, outward);
            else builder.AddFlatQuad(a[k], a[n], b[n], b[k], color, outward);
        }
    }

    private static void Cap(MeshBuilder builder, in LoftSection end, ReadOnlySpan<Vector3> ring, Vector3 outward)
    {
        if (end.IsPoint) return;
        for (int k = 1; k < ring.Length - 1; k++) builder.AddFlatTriangle(ring[0], ring[k], ring[k + 1], end.Back, outward);
    }
}
