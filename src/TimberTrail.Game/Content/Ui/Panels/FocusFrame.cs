using System.Numerics;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui.Panels;

/// <summary>The keyboard focus: a rounded frame with a soft shadow outside it, its inside left clear.</summary>
public static class FocusFrame
{
    public static Sprite Of(float cornerRadius, float width) => new SizedSprite(size => Build(size, cornerRadius, width));

    private static VectorShape Build(Vector2 size, float radius, float width) => new VectorShapeBuilder(VectorFit.Layout)
        .BoxOutline(-2f, 1f, size.X + 2f, size.Y + 3f, PanelShapes.Roundness(radius, size.X, size.Y), width + 3f, PanelShapes.Shadow(0.45f))
        .BoxOutline(0f, 0f, size.X, size.Y, PanelShapes.Roundness(radius, size.X, size.Y), width, VectorPaint.Tint())
        .Build();
}
