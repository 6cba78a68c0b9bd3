using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>A pointer event of the UI, in screen pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    /// <summary>How far the pointer has moved since the press.</summary>
    public Vector2 TotalDelta => Position - PressPosition;
}
