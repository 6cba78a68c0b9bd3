namespace TimberTrail.Platform.UI;

/// <summary>Pixels made in code; the window uploads them once and again after every <see cref="Changed"/>.</summary>
public sealed class ProceduralTexture
{
    public ProceduralTexture(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs at least 1×1 pixels, not {width}×{height}.");
        Width = width;
        Height = height;
        Pixels = new UiColor[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the top left.</summary>
    public UiColor[] Pixels { get; }

    /// <summary>Bumped by <see cref="Changed"/>; the uploaded copy follows it.</summary>
    public int Version { get; private set; }

    public void Changed() => Version++;
}
