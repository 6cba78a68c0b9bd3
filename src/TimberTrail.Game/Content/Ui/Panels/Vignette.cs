using System.Numerics;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui.Panels;

/// <summary>
/// The menus' dimming layer: darkness at the screen's edges fading to a light veil in the middle, as a lens darkens
/// its corners, so a panel or the character in front stays bright. Bands of falling strength from the rim inwards.
/// </summary>
public static class Vignette
{
    private const int Bands = 48;
    private const float BandWidth = 6f, Veil = 0.25f;

    public static readonly Sprite Shape = new SizedSprite(Build);

    private static VectorShape Build(Vector2 size)
    {
        var b = new VectorShapeBuilder(VectorFit.Layout).Box(0f, 0f, size.X, size.Y, 0f, VectorPaint.Tint(opacity: Veil));
        for (int i = 0; i < Bands; i++)
        {
            float inset = (i + 0.5f) * BandWidth, fade = 1f - i / (float)Bands;
            b.BoxOutline(inset, inset, size.X - inset, size.Y - inset, 0f, BandWidth, VectorPaint.Tint(opacity: (1f - Veil) * fade));
        }
        return b.Build();
    }
}
