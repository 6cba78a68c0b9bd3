using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A little house with a chimney and a door: back to the main menu.</summary>
public static class HomeIcon
{
    public static readonly VectorShape Shape = New()
        .Triangle(0.5f, 0.14f, 0.1f, 0.52f, 0.9f, 0.52f, Tone)
        .Box(0.66f, 0.2f, 0.75f, 0.42f, 0f, Tone)
        .Box(0.22f, 0.46f, 0.78f, 0.86f, 0.12f, Tone)
        .Details()
        .Box(0.42f, 0.6f, 0.58f, 0.86f, 0.2f, VectorPaint.Tint(0.55f))
        .Build();
}
