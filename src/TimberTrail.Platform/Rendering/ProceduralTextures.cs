namespace TimberTrail.Platform.Rendering;

/// <summary>
/// The game's few textures, made on first use and kept for the life of the process. They are near-white patterns
/// that modulate the vertex colours, so one wood texture serves every log whatever its tint. All of them tile.
/// </summary>
public static class ProceduralTextures
{
    private const int Size = 128;
    private static ProceduralTexture? _wood, _grass, _rock, _water, _coin, _dot, _sparkle;

    /// <summary>Long grain streaks along v with a few knots, for log sides and signs.</summary>
    public static ProceduralTexture WoodGrain => _wood ??= Make("wood grain", (x, y) =>
    {
        float u = x / (float)Size, v = y / (float)Size;
        float wobble = HashNoise.Tiled(u * 4, v * 2, 4, 11) * 3f;
        float grain = MathF.Sin((u * 12f + wobble) * MathF.Tau) * 0.5f + 0.5f;
        float fine = HashNoise.Tiled(u * 32, v * 4, 32, 12);
        float knot = Knot(u, v, 0.3f, 0.35f) + Knot(u, v, 0.75f, 0.8f);
        float l = 0.86f + 0.1f * grain + 0.06f * fine - 0.18f * knot;
        return Grey(l);
    });

    /// <summary>Blades and clumps in two greens' worth of brightness.</summary>
    public static ProceduralTexture Grass => _grass ??= Make("grass", (x, y) =>
    {
        float u = x / (float)Size, v = y / (float)Size;
        float clump = HashNoise.Tiled(u * 8, v * 8, 8, 21);
        float blade = HashNoise.Tiled(u * 64, v * 16, 64, 22);
        return Grey(0.84f + 0.1f * clump + 0.08f * blade);
    });

    /// <summary>Speckles and soft blotches for rock faces.</summary>
    public static ProceduralTexture RockSpeckle => _rock ??= Make("rock speckle", (x, y) =>
    {
        float u = x / (float)Size, v = y / (float)Size;
        float blotch = HashNoise.Tiled(u * 6, v * 6, 6, 31);
        float speck = HashNoise.Hash(x, y, 32);
        float l = 0.82f + 0.14f * blotch + (speck > 0.93f ? 0.12f : speck < 0.05f ? -0.14f : 0f);
        return Grey(l);
    });

    /// <summary>Soft crests of foam over clear water; its alpha carries the crests, so the surface stays see-through between them.</summary>
    public static ProceduralTexture WaterRipples => _water ??= Make("water ripples", (x, y) =>
    {
        float u = x / (float)Size, v = y / (float)Size;
        float warp = HashNoise.Tiled(u * 4, v * 4, 4, 41) * 1.5f;
        float wave = MathF.Sin((v * 3f + warp) * MathF.Tau) * 0.5f + 0.5f;
        float crest = MathF.Pow(wave, 8f);
        float l = 0.9f + 0.1f * wave + 0.25f * crest;
        byte a = (byte)(200 + 55 * crest);
        var c = Grey(l);
        return new Color32(c.R, c.G, c.B, a);
    });

    /// <summary>A diagonal white glint on a plain face; coins spin it past the light.</summary>
    public static ProceduralTexture CoinGlint => _coin ??= Make("coin glint", (x, y) =>
    {
        float u = x / (float)Size, v = y / (float)Size;
        float d = MathF.Abs(u - v) * 5f;
        float glint = MathF.Max(0f, 1f - d * d);
        return Grey(0.9f + 0.6f * glint);
    });

    /// <summary>A soft round dot, white with an alpha falloff, for particles.</summary>
    public static ProceduralTexture SoftDot => _dot ??= Make("soft dot", (x, y) =>
    {
        float dx = (x + 0.5f) / Size * 2 - 1, dy = (y + 0.5f) / Size * 2 - 1;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        float a = Math.Clamp(1f - r, 0f, 1f);
        return new Color32(255, 255, 255, (byte)(255 * a * a * (3 - 2 * a)));
    });

    /// <summary>A four-pointed star for sparkles.</summary>
    public static ProceduralTexture Sparkle => _sparkle ??= Make("sparkle", (x, y) =>
    {
        float dx = MathF.Abs((x + 0.5f) / Size * 2 - 1), dy = MathF.Abs((y + 0.5f) / Size * 2 - 1);
        float star = MathF.Max(0f, 1f - MathF.Sqrt(dx * dy) * 6f - (dx + dy) * 0.6f);
        float core = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy) * 2.5f);
        float a = Math.Clamp(star + core * core, 0f, 1f);
        return new Color32(255, 255, 255, (byte)(255 * a));
    });

    private static float Knot(float u, float v, float cu, float cv)
    {
        float du = (u - cu) * 5f, dv = (v - cv) * 2f;
        float r = MathF.Sqrt(du * du + dv * dv);
        return r > 1f ? 0f : (MathF.Sin(r * 14f) * 0.5f + 0.5f) * (1f - r);
    }

    private static Color32 Grey(float l)
    {
        byte b = (byte)Math.Clamp((int)(l * 255f + 0.5f), 0, 255);
        return new Color32(b, b, b);
    }

    private static ProceduralTexture Make(string name, Func<int, int, Color32> texel)
    {
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                pixels[y * Size + x] = texel(x, y);
        return new ProceduralTexture(name, Size, Size, pixels);
    }
}
