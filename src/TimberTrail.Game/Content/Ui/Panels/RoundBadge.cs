using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui.Panels;

/// <summary>The disc under the round buttons: a shadow, a darker rim, a slight hollow and a gloss in the upper half.</summary>
public static class RoundBadge
{
    private const float RimWidth = 5f;

    public static readonly Sprite Shape = new SizedSprite(Build);

    private static VectorShape Build(Vector2 size)
    {
        float r = MathF.Min(size.X, size.Y) * 0.5f;
        var c = size * 0.5f;
        float inner = r - MathF.Max(RimWidth, r * 0.08f);
        return new VectorShapeBuilder(VectorFit.Layout)
            .Disc(c.X, c.Y + r * 0.09f, r, PanelShapes.Shadow(0.35f))
            .Disc(c.X, c.Y, r, VectorPaint.Tint(0.6f))
            .Disc(c.X, c.Y, inner, VectorPaint.Tint())
            .Disc(c.X, c.Y + inner * 0.1f, inner * 0.9f, VectorPaint.Tint(0.9f))
            .Disc(c.X, c.Y - inner * 0.08f, inner * 0.86f, VectorPaint.Tint())
            .Sector(c.X, c.Y, inner * 0.78f, 200f, 340f, VectorPaint.Fixed(Color32.White.WithAlpha(55)))
            .Build();
    }
}
