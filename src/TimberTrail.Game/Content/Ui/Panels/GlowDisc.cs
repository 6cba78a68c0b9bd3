using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui.Panels;

/// <summary>A soft round glow: discs of rising strength towards the middle, for a button that asks to be pressed.</summary>
public static class GlowDisc
{
    private const int Rings = 8;

    public static readonly VectorShape Shape = Build();

    private static VectorShape Build()
    {
        var b = new VectorShapeBuilder(VectorFit.Square);
        for (int i = 0; i < Rings; i++) b.Disc(0.5f, 0.5f, 0.5f - i * 0.02f, VectorPaint.Tint(opacity: 0.22f));
        return b.Build();
    }
}
