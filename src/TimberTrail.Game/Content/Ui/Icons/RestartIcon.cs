using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>An arrow running round: the level again from its start.</summary>
public static class RestartIcon
{
    public static readonly VectorShape Shape = New()
        .ArrowLoop(0.2f, 0.32f)
        .Build();
}
