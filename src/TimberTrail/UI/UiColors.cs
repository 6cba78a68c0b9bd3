using Raylib_cs;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.UI;

internal static class UiColors
{
    public static Color ToRaylib(this Color32 c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A not-pressable button: washed out towards grey and a little darker.</summary>
    public static Color32 Dim(Color32 c)
    {
        byte grey = (byte)((c.R * 30 + c.G * 59 + c.B * 11) / 100);
        return Color32.Lerp(c, new Color32(grey, grey, grey, c.A), 0.55f).Shade(0.78f);
    }
}
