using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>The restart loop around a flag: again from the checkpoint.</summary>
public static class RestartFromMiddleIcon
{
    public static readonly VectorShape Shape = New()
        .ArrowLoop(0.25f, 0.35f)
        .Box(0.45f, 0.34f, 0.5f, 0.7f, 0f, Tone)
        .Triangle(0.5f, 0.34f, 0.5f, 0.52f, 0.66f, 0.43f, Danger)
        .Build();
}
