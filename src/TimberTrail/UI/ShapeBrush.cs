using System.Numerics;
using Raylib_cs;

namespace TimberTrail.UI;

/// <summary>
/// Raylib's 2D primitives over a square of side <see cref="Side"/> in unit coordinates, so icons are written once
/// at any size. Triangles are put in the winding raylib culls by, whatever order they are given in.
/// </summary>
internal struct ShapeBrush
{
    public Vector2 Origin;
    public float Side;

    public readonly Vector2 P(float x, float y) => Origin + new Vector2(x, y) * Side;

    public readonly void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var ab = b - a;
        var ac = c - a;
        if (ab.X * ac.Y - ab.Y * ac.X > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    public readonly void Triangle(float ax, float ay, float bx, float by, float cx, float cy, Color color) =>
        Triangle(P(ax, ay), P(bx, by), P(cx, cy), color);

    /// <summary>A rectangle from (x0, y0) to (x1, y1) whose corners are rounded by <paramref name="roundness"/> (0 square, 1 fully round).</summary>
    public readonly void Bar(float x0, float y0, float x1, float y1, float roundness, Color color, float grow = 0f)
    {
        var rect = new Rectangle(P(x0 - grow, y0 - grow), (x1 - x0 + 2f * grow) * Side, (y1 - y0 + 2f * grow) * Side);
        if (roundness <= 0f) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, roundness, 8, color);
    }

    public readonly void Disc(float x, float y, float radius, Color color) => Raylib.DrawCircleV(P(x, y), radius * Side, color);

    /// <summary>Degrees clockwise from the +x axis, as raylib's y-down screen sees them.</summary>
    public readonly void Arc(float x, float y, float inner, float outer, float fromDegrees, float toDegrees, Color color) =>
        Raylib.DrawRing(P(x, y), inner * Side, outer * Side, fromDegrees, toDegrees, 32, color);

    public readonly void Line(float x0, float y0, float x1, float y1, float thickness, Color color) =>
        Raylib.DrawLineEx(P(x0, y0), P(x1, y1), thickness * Side, color);
}
