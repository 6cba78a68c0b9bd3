using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>One graphic as the frame draws it: where, how opaque, clipped to which pixels.</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Matrix3x2 Matrix, Vector2 Size, float Alpha, bool Dimmed, bool Clipped, UiRect Clip);
