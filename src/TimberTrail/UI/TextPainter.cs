using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.UI;

namespace TimberTrail.UI;

/// <summary>
/// Draws a <see cref="Text"/> in its box, in the box's own units under the current matrix: fitted, placed, outlined
/// and shadowed the way the game's labels look. Raylib reads each text from its cached UTF-8 copy.
/// </summary>
internal sealed class TextPainter(Font font)
{
    private static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.707f, 0.707f), new(-0.707f, 0.707f), new(0.707f, -0.707f), new(-0.707f, -0.707f),
    };

    private readonly Utf8TextCache _texts = new();

    /// <summary>The measurer that matches this painter's letters, reading the same UTF-8 copies.</summary>
    public ITextMeasurer CreateMeasurer() => new RaylibTextMeasurer(font, _texts);

    public unsafe void Draw(Text text, Vector2 box, Color32 color, float alpha, bool dimmed)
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
