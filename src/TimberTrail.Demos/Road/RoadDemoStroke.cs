using System.Numerics;

namespace TimberTrail.Demos.Road;

/// <summary>
/// One planned stroke of the autoplay: a drag through its points in the running plane, left to right, begun when
/// the runner comes near. A stroke of more than two points bends the road up to a high coin or down to a low one.
/// </summary>
public sealed class RoadDemoStroke
{
    private readonly Vector2[] _points;

    public RoadDemoStroke(float beginAtRunnerX, params Vector2[] points)
    {
        if (points.Length < 2) throw new ArgumentException("A stroke runs through at least two points.", nameof(points));
        BeginAtRunnerX = beginAtRunnerX;
        _points = points;
        for (int i = 1; i < points.Length; i++)
        {
            if (points[i].X <= points[i - 1].X) throw new ArgumentException("A stroke's points run left to right.", nameof(points));
            Length += Vector2.Distance(points[i - 1], points[i]);
        }
    }

    public float BeginAtRunnerX { get; }
    public float Length { get; }
    public Vector2 From => _points[0];
    public Vector2 To => _points[^1];

    /// <summary>The point <paramref name="along"/> units down the stroke, clamped to its ends.</summary>
    public Vector2 PointAt(float along)
    {
        for (int i = 1; i < _points.Length; i++)
        {
            float segment = Vector2.Distance(_points[i - 1], _points[i]);
            if (along <= segment) return Vector2.Lerp(_points[i - 1], _points[i], MathF.Max(along, 0f) / segment);
            along -= segment;
        }
        return To;
    }

    /// <summary>How far down the stroke its drawing has come when it reaches <paramref name="x"/>.</summary>
    public float AlongAt(float x)
    {
        float along = 0f;
        for (int i = 1; i < _points.Length; i++)
        {
            var a = _points[i - 1];
            var b = _points[i];
            float segment = Vector2.Distance(a, b);
            if (x <= b.X) return along + segment * MathF.Max(x - a.X, 0f) / (b.X - a.X);
            along += segment;
        }
        return Length;
    }

    /// <summary>The height of the road this stroke draws at <paramref name="x"/>.</summary>
    public float HeightAt(float x) => PointAt(AlongAt(x)).Y;

    /// <summary>The same stroke given up at <paramref name="x"/>: a hand that stops drawing early.</summary>
    public RoadDemoStroke Until(float x)
    {
        var kept = new List<Vector2>();
        for (int i = 0; i < _points.Length && _points[i].X < x; i++) kept.Add(_points[i]);
        kept.Add(new Vector2(x, HeightAt(x)));
        return new RoadDemoStroke(BeginAtRunnerX, [.. kept]);
    }
}
