using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A stopwatch with its crown on top and the hands at a quarter past: the time the run has taken.</summary>
public static class ClockIcon
{
    public static readonly VectorShape Shape = New()
        .Box(0.42f, 0.02f, 0.58f, 0.14f, 0.4f, Outline)
        .Box(0.45f, 0.04f, 0.55f, 0.12f, 0.4f, Tone)
        .Disc(0.5f, 0.56f, 0.44f, Outline)
        .Disc(0.5f, 0.56f, 0.35f, Tone)
        .Details()
        .Line(0.5f, 0.27f, 0.5f, 0.33f, 0.05f, Outline)
        .Line(0.79f, 0.56f, 0.73f, 0.56f, 0.05f, Outline)
        .Line(0.5f, 0.85f, 0.5f, 0.79f, 0.05f, Outline)
        .Line(0.21f, 0.56f, 0.27f, 0.56f, 0.05f, Outline)
        .Line(0.5f, 0.56f, 0.5f, 0.36f, 0.07f, Outline)
        .Line(0.5f, 0.56f, 0.66f, 0.56f, 0.07f, Outline)
        .Disc(0.5f, 0.56f, 0.06f, Danger)
        .Build();
}
