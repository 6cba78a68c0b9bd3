/*
 * Holds pixel boxes for clipping and hit tests: UiDrawList turns a scroll view's box into pixels
 * with Bounds, narrows nested clips with Intersect, and asks Contains whether the pointer is
 * inside.
 */
using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>An axis-aligned rectangle in screen pixels, origin at the top left.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// Right and bottom edges are outside, so touching boxes never share a point and an empty one
    /// contains none.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < Right && p.Y < Bottom;

    public bool ContainsRect(UiRect r, float tolerance = 0.5f) =>
        r.X >= X - tolerance && r.Y >= Y - tolerance && r.Right <= Right + tolerance && r.Bottom <= Bottom + tolerance;

    public UiRect Intersect(UiRect o)
    {
        // Boxes that don't overlap give zero size, not negative: spans 0–10 and 20–30 give x 20,
        // width max(0, 10 − 20) = 0.
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        return new UiRect(x, y, MathF.Max(0f, MathF.Min(Right, o.Right) - x), MathF.Max(0f, MathF.Min(Bottom, o.Bottom) - y));
    }

    /// <summary>The bounding box of a <paramref name="size"/> box at the origin of local space after <paramref name="m"/>.</summary>
    public static UiRect Bounds(Vector2 size, Matrix3x2 m)
    {
        // Rotation can make any corner the outermost, so all four are transformed: 100×50 turned
        // 90° gives 50×100.
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(new Vector2(size.X, 0f), m);
        var c = Vector2.Transform(size, m);
        var d = Vector2.Transform(new Vector2(0f, size.Y), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new UiRect(minX, minY, maxX - minX, maxY - minY);
    }
}
