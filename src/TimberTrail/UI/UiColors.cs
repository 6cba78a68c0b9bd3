using Raylib_cs;
using TimberTrail.Platform.UI;

namespace TimberTrail.UI;

internal static class UiColors
{
    public static Color ToRaylib(this UiColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A not-pressable button: washed out towards grey and a little darker.</summary>
    public static UiColor Dim(UiColor c)
    {
        byte grey = (byte)((c.R * 30 + c.G * 59 + c.B * 11) / 100);
        return UiColor.Lerp(c, new UiColor(grey, grey, grey, c.A), 0.55f).Shade(0.78f);
    }
}
