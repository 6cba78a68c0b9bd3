/*
 * Gathers primitives and their points in two growing lists, then copies both into a finished
 * shape. Each drawing method packs its arguments into a primitive that ends up in Add, which
 * stamps it with the current detail flag. Call order therefore decides both what is painted over
 * what and what is left out of the shadow. Polygons and strokes pass through AddWithPoints first,
 * since their points live in one list shared by the whole shape.
 */
using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>
/// Writes a <see cref="VectorShape"/> primitive by primitive. After <see cref="Details"/> every primitive is left out
/// of the drop shadow, so a silhouette's shadow is not spoilt by the highlights drawn on top of it.
/// </summary>
public sealed class VectorShapeBuilder(VectorFit fit = VectorFit.Square)
{
    private readonly List<VectorPrimitive> _primitives = new();
    /// <summary>
    /// Primitives refer to this list by index, so it may only be appended to: a triangle takes 0 to
    /// 2, and a line added next has FirstPoint 3 and PointCount 2.
    /// </summary>
    private readonly List<Vector2> _points = new();
    private VectorShadow? _shadow;
    /// <summary>
    /// Nothing sets this back to false, so silhouette primitives must be added before Details is
    /// called.
    /// </summary>
    private bool _detail;

    /// <summary>
    /// A shape has one shadow: a second call replaces the first, and the place in the chain does
    /// not matter.
    /// </summary>
    public VectorShapeBuilder DropShadow(float dx, float dy, VectorPaint paint)
    {
        _shadow = new VectorShadow(new Vector2(dx, dy), paint);
        return this;
    }

    public VectorShapeBuilder Details()
    {
        _detail = true;
        return this;
    }

    /// <summary>A rectangle from (x0, y0) to (x1, y1); <paramref name="roundness"/> 0 is square, 1 fully round.</summary>
    public VectorShapeBuilder Box(float x0, float y0, float x1, float y1, float roundness, VectorPaint paint) =>
        Add(new VectorPrimitive(VectorPrimitiveKind.Box, paint, new Vector2(x0, y0), new Vector2(x1, y1), Roundness: roundness));

    public VectorShapeBuilder BoxOutline(float x0, float y0, float x1, float y1, float roundness, float width, VectorPaint paint) =>
        Add(new VectorPrimitive(VectorPrimitiveKind.BoxOutline, paint, new Vector2(x0, y0), new Vector2(x1, y1), Roundness: roundness, Width: width));

    public VectorShapeBuilder Disc(float x, float y, float radius, VectorPaint paint) =>
        Add(new VectorPrimitive(VectorPrimitiveKind.Disc, paint, new Vector2(x, y), Radius: radius));

    /// <summary>
    /// A disc with its angles given; with y pointing down, 0 to 90 degrees is the lower right
    /// quarter.
    /// </summary>
    public VectorShapeBuilder Sector(float x, float y, float radius, float fromDegrees, float toDegrees, VectorPaint paint) =>
        Add(new VectorPrimitive(VectorPrimitiveKind.Disc, paint, new Vector2(x, y), Radius: radius, FromDegrees: fromDegrees, ToDegrees: toDegrees));

    /// <summary>
    /// The inner radius comes first here, while the primitive keeps the outer one as its Radius.
    /// </summary>
    public VectorShapeBuilder Ring(float x, float y, float inner, float outer, float fromDegrees, float toDegrees, VectorPaint paint) =>
        Add(new VectorPrimitive(VectorPrimitiveKind.Ring, paint, new Vector2(x, y), Radius: outer, InnerRadius: inner, FromDegrees: fromDegrees, ToDegrees: toDegrees));

    public VectorShapeBuilder Triangle(float ax, float ay, float bx, float by, float cx, float cy, VectorPaint paint) =>
        Polygon(paint, new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy));

    public VectorShapeBuilder Polygon(VectorPaint paint, params ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) throw new ArgumentException($"A polygon needs at least three points, not {points.Length}.", nameof(points));
        return AddWithPoints(VectorPrimitiveKind.Polygon, paint, 0f, points);
    }

    public VectorShapeBuilder Line(float x0, float y0, float x1, float y1, float width, VectorPaint paint) =>
        Stroke(width, paint, new Vector2(x0, y0), new Vector2(x1, y1));

    public VectorShapeBuilder Stroke(float width, VectorPaint paint, params ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 2) throw new ArgumentException($"A stroke needs at least two points, not {points.Length}.", nameof(points));
        return AddWithPoints(VectorPrimitiveKind.Stroke, paint, width, points);
    }

    /// <summary>
    /// Both lists are copied, so a shape already built does not change if the builder is used
    /// further.
    /// </summary>
    public VectorShape Build() => new(fit, _shadow, _primitives.ToArray(), _points.ToArray());

    private VectorShapeBuilder AddWithPoints(VectorPrimitiveKind kind, VectorPaint paint, float width, ReadOnlySpan<Vector2> points)
    {
        // FirstPoint is the list's length before the points are appended, so this must come before
        // the loop. Reading points[0] relies on the callers' minimum counts.
        var primitive = new VectorPrimitive(kind, paint, points[0], Width: width, FirstPoint: _points.Count, PointCount: points.Length);
        foreach (var p in points) _points.Add(p);
        return Add(primitive);
    }

    private VectorShapeBuilder Add(VectorPrimitive primitive)
    {
        _primitives.Add(primitive with { Detail = _detail });
        return this;
    }
}
