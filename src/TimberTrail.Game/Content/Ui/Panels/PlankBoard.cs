using System.Numerics;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui.Panels;

/// <summary>
/// A framed board of wooden planks: a dark rim, planks with a seam and a light bevel, two long grain streaks on each
/// (varying from plank to plank, never from frame to frame) and a bright edge inside the rim.
/// </summary>
public static class PlankBoard
{
    private const float PlankHeight = 62f;

    /// <summary>The board a menu is laid out on.</summary>
    public static readonly Sprite Menu = Of(28f, 7f);

    public static Sprite Of(float cornerRadius, float rimWidth) => new SizedSprite(size => Build(size, cornerRadius, rimWidth));

    private static VectorShape Build(Vector2 size, float cornerRadius, float rimWidth)
    {
        var b = new VectorShapeBuilder(VectorFit.Layout)
            .RoundedBox(0f, 10f, size.X, size.Y + 10f, cornerRadius, PanelShapes.Shadow(0.35f))
            .RoundedBox(0f, 0f, size.X, size.Y, cornerRadius, VectorPaint.Tint(0.45f));
        float x0 = rimWidth, y0 = rimWidth, x1 = size.X - rimWidth, y1 = size.Y - rimWidth;
        float width = x1 - x0, height = y1 - y0;
        float radius = MathF.Max(0f, cornerRadius - rimWidth);
        b.RoundedBox(x0, y0, x1, y1, radius, VectorPaint.Tint());

        var seam = VectorPaint.Tint(0.7f);
        var bevel = VectorPaint.Tint(1.12f);
        var grain = VectorPaint.Tint(0.9f);
        int planks = Math.Max(1, (int)MathF.Round(height / PlankHeight));
        float plank = height / planks;
        for (int i = 0; i < planks; i++)
        {
            float top = y0 + i * plank;
            float inset = i == 0 || i == planks - 1 ? radius * 0.6f : 0f;
            if (i > 0) b.Box(x0, top - 2f, x1, top + 2f, 0f, seam);
            b.Box(x0 + inset, top + 2f, x1 - inset, top + 5f, 0f, bevel);
            for (int g = 0; g < 2; g++)
            {
                float y = top + plank * (0.35f + 0.3f * g) + (i * 7 % 5);
                float gx = x0 + width * (0.08f + 0.11f * ((i * 3 + g * 5) % 4));
                float length = MathF.Min(width * (0.35f + 0.08f * ((i + g) % 3)), x1 - gx - radius);
                b.Box(gx, y, gx + length, y + 3f, 1f, grain);
            }
        }
        return b.BoxOutline(x0, y0, x1, y1, PanelShapes.Roundness(radius, width, height), 3f, VectorPaint.Tint(1.18f, 0.6f)).Build();
    }
}
