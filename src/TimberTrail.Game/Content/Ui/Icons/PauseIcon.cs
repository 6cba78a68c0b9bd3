using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>Two upright bars: stop the run for a while.</summary>
public static class PauseIcon
{
    public static readonly VectorShape Shape = New()
        .Box(0.27f, 0.22f, 0.43f, 0.78f, 0.45f, Tone)
        .Box(0.57f, 0.22f, 0.73f, 0.78f, 0.45f, Tone)
        .Build();
}
