using System.Numerics;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui.Panels;

/// <summary>A rounded plate with a darker rim, a soft shadow below and a gloss on its upper half: counters, ribbons, level tiles.</summary>
public static class RoundedPlate
{
    public static Sprite Of(float cornerRadius, float rimWidth = 0f) => new SizedSprite(size => Build(size, cornerRadius, rimWidth));

    private static VectorShape Build(Vector2 size, float cornerRadius, float rim)
    {
        float lift = MathF.Min(6f, size.Y * 0.06f);
        var b = new VectorShapeBuilder(VectorFit.Layout)
            .RoundedBox(0f, lift, size.X, size.Y + lift, cornerRadius, PanelShapes.Shadow(0.3f));
        if (rim > 0f) b.RoundedBox(0f, 0f, size.X, size.Y, cornerRadius, VectorPaint.Tint(0.62f));
        float radius = MathF.Max(0f, cornerRadius - rim);
        float x0 = rim, y0 = rim, x1 = size.X - rim, y1 = size.Y - rim;
        b.RoundedBox(x0, y0, x1, y1, radius, VectorPaint.Tint());
        // The gloss catches the light from above.
        float glossHeight = (y1 - y0) * 0.45f;
        return b.RoundedBox(x0 + 3f, y0 + 2f, x1 - 3f, y0 + 2f + glossHeight, radius, PanelShapes.Gloss).Build();
    }
}
