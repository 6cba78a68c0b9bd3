/*
 * Draws a 280 degree ring whose 80 degree gap is centred at the top, where the bar passes through.
 */
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>The power sign: leave the game.</summary>
public static class PowerIcon
{
    public static readonly VectorShape Shape = New()
        .Ring(0.5f, 0.55f, 0.24f, 0.34f, -50f, 230f, Tone)
        .Box(0.44f, 0.1f, 0.56f, 0.5f, 0.6f, Tone)
        .Build();
}
