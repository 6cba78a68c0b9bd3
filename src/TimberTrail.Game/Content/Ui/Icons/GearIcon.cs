/*
 * Draws the cog as eight thick spokes with a ring over their inner ends.
 */
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A cog with eight teeth round an open hub: the settings.</summary>
public static class GearIcon
{
    public static readonly VectorShape Shape = Teeth(New()).Ring(0.5f, 0.5f, 0.13f, 0.34f, 0f, 360f, Tone).Build();

    private static VectorShapeBuilder Teeth(VectorShapeBuilder b)
    {
        for (int i = 0; i < 8; i++)
        {
            // Teeth stand 45 degrees apart; each starts at radius 0.28, inside the ring's outer
            // 0.34, so no gap shows.
            float a = i * MathF.PI / 4f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            b.Line(0.5f + c * 0.28f, 0.5f + s * 0.28f, 0.5f + c * 0.45f, 0.5f + s * 0.45f, 0.13f, Tone);
        }
        return b;
    }
}
