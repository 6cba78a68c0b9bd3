using Raylib_cs;

namespace TimberTrail.UI;

/// <summary>
/// The UI's font rasterised at a few sizes, so a label is always drawn from glyphs at least as large as it appears:
/// a title on a 4K screen at a large UI scale stays as sharp as a caption on a small window. Each size is made the
/// first time a label needs it; the smallest is the one measured against, as the glyphs' proportions do not change.
/// </summary>
internal sealed class FontAtlases : IDisposable
{
    /// <summary>The sizes glyphs are rasterised at, in pixels; a label larger than the last is drawn from the last.</summary>
    private static readonly int[] Sizes = [48, 96, 160, 256, 384];

    private readonly string? _path;
    private readonly Font?[] _fonts = new Font?[Sizes.Length];

    private FontAtlases(string? path, Font base96)
    {
        _path = path;
        Base = base96;
        _fonts[1] = base96;
    }

    /// <summary>The 96-pixel font, or raylib's own when no system font was found (then there is only the one).</summary>
    public Font Base { get; }

    public static FontAtlases Load(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            if (!File.Exists(path)) continue;
            var font = Rasterise(path, Sizes[1]);
            if (font is Font f) return new FontAtlases(path, f);
        }
        return new FontAtlases(null, Raylib.GetFontDefault());
    }

    /// <summary>The font for letters drawn <paramref name="pixels"/> tall on screen.</summary>
    public Font For(float pixels)
    {
        if (_path == null) return Base;
        int i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < pixels) i++;
        if (_fonts[i] is Font made) return made;
        var font = Rasterise(_path, Sizes[i]) ?? Base;
        _fonts[i] = font;
        return font;
    }

    private static Font? Rasterise(string path, int size)
    {
        var font = Raylib.LoadFontEx(path, size, null, 0);
        if (!Raylib.IsFontValid(font)) return null;
        // Mipmaps keep the glyphs smooth when a label is drawn smaller than its atlas.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public void Dispose()
    {
        if (_path == null) return;
        for (int i = 0; i < _fonts.Length; i++)
            if (_fonts[i] is Font f) Raylib.UnloadFont(f);
    }
}
