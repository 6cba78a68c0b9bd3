using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.UI;

namespace TimberTrail.UI;

/// <summary>
/// Draws a <see cref="Text"/> in its box, in the box's own units under the current matrix: fitted, placed, outlined
/// and shadowed the way the game's labels look. Raylib reads each text from its cached UTF-8 copy.
/// </summary>
internal sealed class TextPainter(FontAtlases fonts)
{
    private readonly Font font = fonts.Base;

    private static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.707f, 0.707f), new(-0.707f, 0.707f), new(0.707f, -0.707f), new(-0.707f, -0.707f),
    };

    private readonly Utf8TextCache _texts = new();

    /// <summary>The measurer that matches this painter's letters, reading the same UTF-8 copies.</summary>
    public ITextMeasurer CreateMeasurer() => new RaylibTextMeasurer(font, _texts);

    /// <param name="pixelsPerUnit">Screen pixels per unit of <paramref name="box"/>, for the atlas the letters come from.</param>
    public unsafe void Draw(Text text, Vector2 box, Color32 color, float alpha, bool dimmed, float pixelsPerUnit = 1f)
    {
        if (text.Chars.Length == 0 || color.A == 0) return;
        float size = text.FittedFontSize(box);
        if (size < 1f) return;
        var measured = text.MeasuredSize * (size / text.FontSize);
        var at = text.Placement(box, measured);
        float spacing = RaylibTextMeasurer.Spacing(size);
        var glyphs = fonts.For(size * pixelsPerUnit);
        var utf8 = _texts.Get(text);
        int column = (int)text.Align % 3;
        if (column == 0 || !HasLineBreak(utf8))
        {
            DrawBlock(glyphs, text, utf8, at, size, spacing, color, alpha, dimmed);
            return;
        }

        // Raylib starts every line of a block at the block's left edge; a centred or right-aligned text is laid out
        // line by line instead, each line cut off in place in the pinned copy while it is drawn.
        int lines = 1;
        for (sbyte* c = utf8; *c != 0; c++) if (*c == '\n') lines++;
        float lineHeight = measured.Y / lines;
        sbyte* line = utf8;
        for (int i = 0; i < lines; i++)
        {
            sbyte* end = line;
            while (*end != 0 && *end != '\n') end++;
            sbyte* trimmed = end;
            while (trimmed > line && trimmed[-1] == ' ') trimmed--;
            sbyte ending = *end, cut = *trimmed;
            *trimmed = 0;
            float width = Raylib.MeasureTextEx(font, line, size, spacing).X;
            DrawBlock(glyphs, text, line, new Vector2(at.X + (measured.X - width) * column * 0.5f, at.Y + i * lineHeight), size, spacing, color, alpha, dimmed);
            *trimmed = cut;
            *end = ending;
            line = end + 1;
        }
    }

    private static unsafe bool HasLineBreak(sbyte* utf8)
    {
        for (sbyte* c = utf8; *c != 0; c++) if (*c == '\n') return true;
        return false;
    }

    private static unsafe void DrawBlock(Font font, Text text, sbyte* utf8, Vector2 at, float size, float spacing, Color32 color, float alpha, bool dimmed)
    {
        if (text.OutlineWidth > 0f && text.OutlineColor.A > 0)
        {
            var outline = text.OutlineColor.Faded(alpha);
            if (dimmed) outline = UiColors.Dim(outline);
            var o = outline.ToRaylib();
            float width = text.OutlineWidth * (size / text.FontSize);
            for (int i = 0; i < OutlineDirections.Length; i++)
                Raylib.DrawTextEx(font, utf8, at + OutlineDirections[i] * width, size, spacing, o);
            // A deeper shadow below lifts the letters off the wood.
            Raylib.DrawTextEx(font, utf8, at + new Vector2(0f, width * 1.8f), size, spacing, o);
        }
        Raylib.DrawTextEx(font, utf8, at, size, spacing, color.ToRaylib());
    }
}
