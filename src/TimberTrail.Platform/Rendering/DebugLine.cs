using System.Numerics;

namespace TimberTrail.Platform.Rendering;

/// <summary>One segment of the debug overlay.</summary>
public readonly struct DebugLine(Vector3 from, Vector3 to, Color32 color)
{
    public Vector3 From { get; } = from;
    public Vector3 To { get; } = to;
    public Color32 Color { get; } = color;
}
