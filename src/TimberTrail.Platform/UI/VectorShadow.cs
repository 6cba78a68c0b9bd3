using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>A copy of a shape's silhouette drawn first, <paramref name="Offset"/> away, in one paint.</summary>
public readonly record struct VectorShadow(Vector2 Offset, VectorPaint Paint);
