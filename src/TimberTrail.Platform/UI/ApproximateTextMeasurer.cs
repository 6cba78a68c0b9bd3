using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>
/// Headless stand-in for the real font: DejaVu Sans Bold averages about 0.7 em per character in our labels,
/// so this errs wide and a layout that fits here fits on screen.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float AdvancePerEm = 0.72f;
    public const float LineHeightPerEm = 1.15f;

    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(Text text, float fontSize)
    {
        int lines = 1, longest = 0, current = 0;
        foreach (char c in text.Chars)
        {
            if (c == '\n') { lines++; current = 0; continue; }
            if (++current > longest) longest = current;
        }
        return new Vector2(longest * AdvancePerEm * fontSize, lines * LineHeightPerEm * fontSize);
    }
}
