using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using Image = TimberTrail.Platform.UI.Image;

namespace TimberTrail.UI;

/// <summary>
/// Draws the screen-space UI over the 3D frame. Each graphic is drawn in its own layout units under its element's
/// screen matrix, so scale, rotation and the canvas scale cost nothing extra and shapes stay crisp.
/// </summary>
internal sealed class RaylibUiRenderer : IRenderer, IDisposable
{
    // DejaVu Sans Bold where Debian/Ubuntu, Fedora and Arch put it.
    private static readonly string[] FontPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
    };
    private const int FontBaseSize = 96;

    private static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.707f, 0.707f), new(-0.707f, 0.707f), new(0.707f, -0.707f), new(-0.707f, -0.707f),
    };

    private readonly UiDrawList _list = new();
    private readonly SpritePainter _sprites = new();
    private readonly Utf8TextCache _texts = new();
    private readonly Font _font;
    private readonly bool _ownsFont;

    public RaylibUiRenderer()
    {
        (_font, _ownsFont) = LoadFont();
        Text.Measurer = new RaylibTextMeasurer(_font, _texts);
    }

    private static (Font font, bool owned) LoadFont()
    {
        foreach (var path in FontPaths)
        {
            if (!File.Exists(path)) continue;
            var font = Raylib.LoadFontEx(path, FontBaseSize, null, 0);
            if (Raylib.IsFontValid(font))
            {
                // Large glyphs with mipmaps stay smooth when the canvas scales text down.
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return (font, true);
            }
        }
        return (Raylib.GetFontDefault(), false);
    }

    public void Render(Scene scene)
    {
        _list.Build(scene);
        var items = _list.Items;
        bool scissor = false;
        UiRect clip = default;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Clipped != scissor || (item.Clipped && item.Clip != clip))
            {
                if (scissor) Raylib.EndScissorMode();
                scissor = item.Clipped;
                clip = item.Clip;
                if (scissor) Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
            }
            Draw(item);
        }
        if (scissor) Raylib.EndScissorMode();
    }

    private unsafe void Draw(in UiDrawItem item)
    {
        var color = item.Graphic.Color.WithAlpha(item.Alpha);
        if (item.Dimmed) color = UiColors.Dim(color);
        // System.Numerics' row-vector matrix has the memory layout rlgl's column-major one expects.
        var m = new Matrix4x4(
            item.Matrix.M11, item.Matrix.M12, 0f, 0f,
            item.Matrix.M21, item.Matrix.M22, 0f, 0f,
            0f, 0f, 1f, 0f,
            item.Matrix.M31, item.Matrix.M32, 0f, 1f);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&m);
        switch (item.Graphic)
        {
            case Image image: _sprites.Draw(image.Sprite, item.Size, color); break;
            case Text text: DrawText(text, item.Size, color, item.Alpha, item.Dimmed); break;
        }
        Rlgl.PopMatrix();
    }

    private unsafe void DrawText(Text text, Vector2 box, UiColor color, float alpha, bool dimmed)
    {
        if (text.Chars.Length == 0 || color.A == 0) return;
        float size = text.FittedFontSize(box);
        if (size < 1f) return;
        var measured = text.MeasuredSize * (size / text.FontSize);
        var at = text.Placement(box, measured);
        float spacing = RaylibTextMeasurer.Spacing(size);
        var utf8 = _texts.Get(text);
        if (text.OutlineWidth > 0f && text.OutlineColor.A > 0)
        {
            var outline = text.OutlineColor.WithAlpha(alpha);
            if (dimmed) outline = UiColors.Dim(outline);
            var o = outline.ToRaylib();
            float width = text.OutlineWidth * (size / text.FontSize);
            for (int i = 0; i < OutlineDirections.Length; i++)
                Raylib.DrawTextEx(_font, utf8, at + OutlineDirections[i] * width, size, spacing, o);
            // A deeper shadow below lifts the letters off the wood.
            Raylib.DrawTextEx(_font, utf8, at + new Vector2(0f, width * 1.8f), size, spacing, o);
        }
        Raylib.DrawTextEx(_font, utf8, at, size, spacing, color.ToRaylib());
    }

    public void Dispose()
    {
        _sprites.Dispose();
        if (_ownsFont) Raylib.UnloadFont(_font);
        Text.Measurer = ApproximateTextMeasurer.Instance;
    }
}
