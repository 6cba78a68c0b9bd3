using System.Numerics;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// A sun or a moon painted on the sky behind everything: where it stands on the screen (0..1 from the top left),
/// its radius as a share of the screen's height, its face, the glow round it, and how strongly darker seas mark
/// its face (a moon's, none on a sun). It stands still on the screen, as anything that far away does for a camera
/// that only slides.
/// </summary>
public readonly record struct SkyDisc(Vector2 Centre, float Radius, Color32 Face, Color32 Glow, float Seas);
