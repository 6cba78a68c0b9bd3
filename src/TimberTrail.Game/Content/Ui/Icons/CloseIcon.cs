/*
 * Draws the cross as two equally thick diagonals that meet at the frame's centre, (0.5, 0.5).
 */
using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A cross: close this panel.</summary>
public static class CloseIcon
{
    public static readonly VectorShape Shape = New()
        .Line(0.24f, 0.24f, 0.76f, 0.76f, 0.16f, Tone)
        .Line(0.24f, 0.76f, 0.76f, 0.24f, 0.16f, Tone)
        .Build();
}
