using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>
/// A picture as a fixed list of primitives drawn in order, built once (<see cref="VectorShapeBuilder"/>) and shared.
/// Platform knows only the vocabulary; what the game's icons and panels look like is the game's data.
/// </summary>
public sealed class VectorShape : Sprite
{
    private readonly VectorPrimitive[] _primitives;
    private readonly Vector2[] _points;

    internal VectorShape(VectorFit fit, VectorShadow? shadow, VectorPrimitive[] primitives, Vector2[] points)
    {
        Fit = fit;
        Shadow = shadow;
        _primitives = primitives;
        _points = points;
    }

    public VectorFit Fit { get; }
    public VectorShadow? Shadow { get; }
    public ReadOnlySpan<VectorPrimitive> Primitives => _primitives;
    public ReadOnlySpan<Vector2> Points => _points;

    public override VectorShape ShapeFor(Vector2 size) => this;

    public ReadOnlySpan<Vector2> PointsOf(in VectorPrimitive primitive) => _points.AsSpan(primitive.FirstPoint, primitive.PointCount);
}
