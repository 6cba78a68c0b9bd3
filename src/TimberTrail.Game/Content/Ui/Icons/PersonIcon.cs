/*
 * Draws a disc over a rounded box, with a gap of 0.05 between head and shoulders.
 */
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>Head and shoulders: who runs.</summary>
public static class PersonIcon
{
    public static readonly VectorShape Shape = New()
        .Disc(0.5f, 0.31f, 0.17f, Tone)
        .Box(0.24f, 0.53f, 0.76f, 0.9f, 0.8f, Tone)
        .Build();
}
