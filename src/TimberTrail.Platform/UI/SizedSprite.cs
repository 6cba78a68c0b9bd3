using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>
/// A picture whose shapes depend on its box in layout units (a plank every so many units, a rim of fixed width):
/// built once per size and kept, so a steady frame only looks it up.
/// </summary>
public sealed class SizedSprite(Func<Vector2, VectorShape> build) : Sprite
{
    /// <summary>Boxes that animate their size would otherwise grow the cache without end.</summary>
    private const int MaxSizes = 64;

    private readonly Dictionary<Vector2, VectorShape> _bySize = new();

    public override VectorShape ShapeFor(Vector2 size)
    {
        if (_bySize.TryGetValue(size, out var shape)) return shape;
        if (_bySize.Count >= MaxSizes) _bySize.Clear();
        shape = build(size);
        _bySize.Add(size, shape);
        return shape;
    }
}
