using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A little screen on its stand with a play triangle on it: watch the run again.</summary>
public static class WatchIcon
{
    public static readonly VectorShape Shape = New()
        .Box(0.08f, 0.16f, 0.92f, 0.76f, 0.12f, Tone)
        .Box(0.15f, 0.23f, 0.85f, 0.69f, 0.08f, Outline)
        .Triangle(0.42f, 0.32f, 0.42f, 0.6f, 0.66f, 0.46f, Tone)
        .Line(0.5f, 0.76f, 0.5f, 0.86f, 0.08f, Tone)
        .Line(0.32f, 0.88f, 0.68f, 0.88f, 0.08f, Tone)
        .Build();
}
