using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>
/// One shape of a <see cref="VectorShape"/>, in the shape's coordinates. Angles are degrees clockwise from +x as the
/// y-down screen sees them. Polygons and strokes keep their points in the shape's point list.
/// </summary>
/// <param name="Detail">Left out of the shape's drop shadow: highlights, keyholes and the like inside the silhouette.</param>
public readonly record struct VectorPrimitive(
    VectorPrimitiveKind Kind, VectorPaint Paint, Vector2 A, Vector2 B = default,
    float Radius = 0f, float InnerRadius = 0f, float FromDegrees = 0f, float ToDegrees = 360f,
    float Roundness = 0f, float Width = 0f, int FirstPoint = 0, int PointCount = 0, bool Detail = false);
