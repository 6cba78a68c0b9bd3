/*
 * Wraps a row-major texel array whose length is checked against the dimensions once, at
 * construction, so readers can rely on Width × Height entries.
 */
namespace TimberTrail.Platform.Rendering;

/// <summary>A texture computed in code, RGBA from the top-left texel; the window uploads it once and tiles it.</summary>
public sealed class ProceduralTexture
{
    private static int _nextId;
    private readonly Color32[] _pixels;

    public ProceduralTexture(string name, int width, int height, Color32[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' must be at least 1×1, not {width}×{height}.");
        if (pixels.Length != width * height) throw new ArgumentException($"Texture '{name}' is {width}×{height} but has {pixels.Length} texels.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
        // The atomic increment gives textures made on different threads distinct ids; the first
        // gets 1.
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name { get; }
    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public ReadOnlySpan<Color32> Pixels => _pixels;

    /// <summary>
    /// On a texture 4 wide, (1, 2) reads index 2 * 4 + 1 = 9.
    /// </summary>
    public Color32 this[int x, int y] => _pixels[y * Width + x];

    public override string ToString() => $"{Name} {Width}×{Height}";
}
