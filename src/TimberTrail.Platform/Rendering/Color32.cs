using System.Numerics;

namespace TimberTrail.Platform.Rendering;

/// <summary>An sRGB colour with alpha, one byte a channel; the layout the GPU takes for vertex colours and texels.</summary>
public readonly struct Color32(byte r, byte g, byte b, byte a = 255) : IEquatable<Color32>
{
    public byte R { get; } = r;
    public byte G { get; } = g;
    public byte B { get; } = b;
    public byte A { get; } = a;

    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>The colour on the 0..1 scale materials use.</summary>
    public Vector4 ToVector4() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public static Color32 FromVector4(Vector4 v)
    {
        var c = Vector4.Clamp(v, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new Color32((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W);
    }

    public static Color32 Lerp(Color32 a, Color32 b, float t) =>
        FromVector4(Vector4.Lerp(a.ToVector4(), b.ToVector4(), Math.Clamp(t, 0f, 1f)));

    /// <summary>Brightness scaled by <paramref name="factor"/>, alpha kept; the cheap way to vary flat-shaded faces.</summary>
    public Color32 Shade(float factor)
    {
        var v = ToVector4();
        return FromVector4(new Vector4(v.X * factor, v.Y * factor, v.Z * factor, v.W));
    }

    public Color32 WithAlpha(byte alpha) => new(R, G, B, alpha);

    /// <summary>Alpha scaled by <paramref name="opacity"/> (0..1), for fades on top of the colour's own alpha.</summary>
    public Color32 Faded(float opacity) => new(R, G, B, (byte)Math.Clamp(MathF.Round(A * opacity), 0f, 255f));

    public bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override bool Equals(object? obj) => obj is Color32 c && Equals(c);
    public override int GetHashCode() => R | G << 8 | B << 16 | A << 24;
    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);
    public override string ToString() => $"({R}, {G}, {B}, {A})";
}
