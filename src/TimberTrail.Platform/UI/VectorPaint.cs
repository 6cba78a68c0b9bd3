using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.UI;

/// <summary>
/// How one primitive is coloured: either the image's colour brightened or darkened (so one shape serves every tint),
/// or a fixed colour that only takes the image's opacity.
/// </summary>
public readonly record struct VectorPaint(bool Tinted, Color32 Color, float Shade, float Opacity)
{
    /// <summary>The image's colour times <paramref name="shade"/>, its alpha times <paramref name="opacity"/>.</summary>
    public static VectorPaint Tint(float shade = 1f, float opacity = 1f) => new(true, Color32.White, shade, opacity);

    /// <summary>Always <paramref name="color"/>, faded with the image.</summary>
    public static VectorPaint Fixed(Color32 color) => new(false, color, 1f, 1f);

    public Color32 Resolve(Color32 imageColor)
    {
        if (!Tinted) return Color.Faded(imageColor.A / 255f);
        var c = Shade == 1f ? imageColor : imageColor.Shade(Shade);
        return Opacity == 1f ? c : c.Faded(Opacity);
    }
}
