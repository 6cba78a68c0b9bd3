using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui.Panels;

/// <summary>The hazard cue's outline: a cream ring between two dark ones, so it reads on snow, grass, rock and water alike.</summary>
public static class CueRing
{
    public static readonly VectorShape Shape = new VectorShapeBuilder(VectorFit.Square)
        .Ring(0.5f, 0.5f, 0.4f, 0.5f, 0f, 360f, VectorPaint.Fixed(UiPalette.Outline))
        .Ring(0.5f, 0.5f, 0.42f, 0.48f, 0f, 360f, VectorPaint.Fixed(UiPalette.Cream))
        .Build();
}
