/*
 * Maps a shape's own coordinates into the box and hands each primitive to raylib. The public Draw
 * gets the shape for the box's size, and Frame then stores the mapping in three fields that the
 * drawing helpers read, so Frame has to run before any primitive is drawn. The shadow and paint
 * passes share the private Draw and differ in origin, colour and which primitives they take.
 * Because the mapping lives in fields, an instance must finish one sprite before it starts
 * another.
 */
using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.UI;

namespace TimberTrail.UI;

/// <summary>
/// Draws an image's sprite in its box (local layout units) from the vector vocabulary alone: first the drop shadow
/// of the silhouette, then every primitive in its paint. Nothing here knows what a game icon looks like.
/// </summary>
internal sealed class VectorPainter
{
    private const int CornerSegments = 12;
    private const int ArcSegments = 32;
    private const int SectorSegments = 24;

    private Vector2 _origin;
    private Vector2 _scale;
    /// <summary>
    /// One factor for radii and line widths, so discs stay round and strokes even when _scale
    /// differs between x and y.
    /// </summary>
    private float _lengthScale;

    public void Draw(Sprite? sprite, Vector2 size, Color32 color)
    {
        if (color.A == 0) return;
        if (sprite == null)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, size.X, size.Y), color.ToRaylib());
            return;
        }
        var shape = sprite.ShapeFor(size);
        Frame(shape.Fit, size);
        var primitives = shape.Primitives;
        // The whole shadow goes down before any paint, so no primitive casts a shadow onto
        // another. Those marked Detail cast none.
        if (shape.Shadow is { } shadow)
        {
            var origin = _origin;
            // The offset is in shape units: in a 200 by 100 box with a square fit, 0.05 down
            // becomes 5.
            _origin += shadow.Offset * _scale;
            var tone = shadow.Paint.Resolve(color).ToRaylib();
            for (int i = 0; i < primitives.Length; i++)
                if (!primitives[i].Detail) Draw(shape, primitives[i], tone);
            // Without this the paint pass would land on top of the shadow.
            _origin = origin;
        }
        // Array order is paint order, so later primitives cover earlier ones.
        for (int i = 0; i < primitives.Length; i++)
            Draw(shape, primitives[i], primitives[i].Paint.Resolve(color).ToRaylib());
    }

    private void Frame(VectorFit fit, Vector2 size)
    {
        switch (fit)
        {
            case VectorFit.Square:
                // A 200 by 100 box gives side 100 and origin (50, 0): the unit square is centred,
                // not distorted.
                float side = MathF.Min(size.X, size.Y);
                _origin = (size - new Vector2(side)) * 0.5f;
                _scale = new Vector2(side);
                _lengthScale = side;
                break;
            case VectorFit.Stretch:
                _origin = Vector2.Zero;
                _scale = size;
                // Lengths follow the shorter side, so in a 200 by 100 box a width of 0.1 becomes
                // 10.
                _lengthScale = MathF.Min(size.X, size.Y);
                break;
            // Any other fit takes the shape's coordinates as box units, one to one.
            default:
                _origin = Vector2.Zero;
                _scale = Vector2.One;
                _lengthScale = 1f;
                break;
        }
    }

    private Vector2 P(Vector2 p) => _origin + p * _scale;

    private void Draw(VectorShape shape, in VectorPrimitive p, Color color)
    {
        switch (p.Kind)
        {
            case VectorPrimitiveKind.Box:
            {
                var rect = Rect(p);
                if (p.Roundness <= 0f) Raylib.DrawRectangleRec(rect, color);
                else Raylib.DrawRectangleRounded(rect, p.Roundness, CornerSegments, color);
                break;
            }
            case VectorPrimitiveKind.BoxOutline:
                Raylib.DrawRectangleRoundedLinesEx(Rect(p), p.Roundness, CornerSegments, p.Width * _lengthScale, color);
                break;
            case VectorPrimitiveKind.Disc:
                if (p.ToDegrees - p.FromDegrees >= 360f) Raylib.DrawCircleV(P(p.A), p.Radius * _lengthScale, color);
                else Raylib.DrawCircleSector(P(p.A), p.Radius * _lengthScale, p.FromDegrees, p.ToDegrees, SectorSegments, color);
                break;
            case VectorPrimitiveKind.Ring:
                Raylib.DrawRing(P(p.A), p.InnerRadius * _lengthScale, p.Radius * _lengthScale, p.FromDegrees, p.ToDegrees, ArcSegments, color);
                break;
            case VectorPrimitiveKind.Polygon:
                Polygon(shape.PointsOf(p), color);
                break;
            case VectorPrimitiveKind.Stroke:
            {
                var points = shape.PointsOf(p);
                float width = p.Width * _lengthScale;
                // Each pair of neighbours is its own line, so a single point draws nothing and a
                // closed outline has to repeat its first point.
                for (int i = 1; i < points.Length; i++) Raylib.DrawLineEx(P(points[i - 1]), P(points[i]), width, color);
                break;
            }
        }
    }

    /// <summary>
    /// The size is B minus A, so A has to be the upper left corner and B the lower right.
    /// </summary>
    private Rectangle Rect(in VectorPrimitive p)
    {
        var a = P(p.A);
        var b = P(p.B);
        return new Rectangle(a, b - a);
    }

    /// <summary>A triangle as it stands; more points as a fan around the centroid, which stars and arrows need.</summary>
    private void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length == 3)
        {
            Triangle(P(points[0]), P(points[1]), P(points[2]), color);
            return;
        }
        // The centre is the plain average of the points. The fan fills the outline properly only
        // if every edge can be seen from there.
        var centre = Vector2.Zero;
        for (int i = 0; i < points.Length; i++) centre += points[i];
        centre = P(centre / points.Length);
        for (int i = 0; i < points.Length; i++)
            Triangle(centre, P(points[i]), P(points[(i + 1) % points.Length]), color);
    }

    /// <summary>Raylib culls by winding, so each triangle is put the way it wants whatever order it came in.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var ab = b - a;
        var ac = c - a;
        // A positive cross product means clockwise on a y-down screen: (0,0), (1,0), (0,1) gives
        // 1, so the last two points swap.
        if (ab.X * ac.Y - ab.Y * ac.X > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }
}
