namespace TimberTrail.Platform.UI;

/// <summary>An sRGB colour with alpha, as the UI stores it; the window turns it into raylib's colour.</summary>
public readonly record struct UiColor(byte R, byte G, byte B, byte A = 255)
{
    public static readonly UiColor White = new(255, 255, 255);
    public static readonly UiColor Black = new(0, 0, 0);
    public static readonly UiColor Clear = new(0, 0, 0, 0);

    /// <summary>Brighter above 1, darker below; alpha unchanged.</summary>
    public UiColor Shade(float factor) => new(Channel(R * factor), Channel(G * factor), Channel(B * factor), A);

    public UiColor WithAlpha(float alpha) => this with { A = Channel(A * alpha) };

    /// <summary>Component-wise product, for tints.</summary>
    public UiColor Tint(UiColor tint) => new((byte)(R * tint.R / 255), (byte)(G * tint.G / 255), (byte)(B * tint.B / 255), (byte)(A * tint.A / 255));

    public static UiColor Lerp(UiColor a, UiColor b, float t) => new(
        Channel(a.R + (b.R - a.R) * t), Channel(a.G + (b.G - a.G) * t), Channel(a.B + (b.B - a.B) * t), Channel(a.A + (b.A - a.A) * t));

    private static byte Channel(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
