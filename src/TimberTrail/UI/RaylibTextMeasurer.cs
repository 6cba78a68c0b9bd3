using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.UI;

namespace TimberTrail.UI;

/// <summary>Measures with the font the UI draws with, so shrink-to-fit matches what is on screen.</summary>
internal sealed class RaylibTextMeasurer(Font font, Utf8TextCache texts) : ITextMeasurer
{
    /// <summary>A touch of letter spacing keeps bold outlined text from clumping.</summary>
    public static float Spacing(float fontSize) => fontSize * 0.03f;

    public unsafe Vector2 Measure(Text text, float fontSize) => Raylib.MeasureTextEx(font, texts.Get(text), fontSize, Spacing(fontSize));
}
