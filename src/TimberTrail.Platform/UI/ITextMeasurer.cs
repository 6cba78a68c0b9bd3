using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>How big a text's content is at a font size, in layout units; the window measures with the real font.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(Text text, float fontSize);
}
