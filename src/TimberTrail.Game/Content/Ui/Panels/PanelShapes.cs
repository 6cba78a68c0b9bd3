using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui.Panels;

/// <summary>What the game's panel styles share: rounded corners given in layout units, and the soft shadow under them.</summary>
internal static class PanelShapes
{
    public static readonly VectorPaint Gloss = VectorPaint.Fixed(Color32.White.WithAlpha(40));

    /// <summary>The roundness that gives a box of <paramref name="width"/> × <paramref name="height"/> corners of <paramref name="radius"/>.</summary>
    public static float Roundness(float radius, float width, float height) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(width, height)), 0f, 1f);

    public static VectorPaint Shadow(float strength) => VectorPaint.Fixed(UiPalette.Shadow.WithAlpha((byte)(255 * strength)));

    public static VectorShapeBuilder RoundedBox(this VectorShapeBuilder b, float x0, float y0, float x1, float y1, float radius, VectorPaint paint) =>
        b.Box(x0, y0, x1, y1, Roundness(radius, x1 - x0, y1 - y0), paint);
}
