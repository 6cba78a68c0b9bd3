/*
 * Stacks the coin from a dark rim inwards, in shades of one tint.
 */
using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A gold coin with a rim and a glint.</summary>
public static class CoinIcon
{
    /// <summary>
    /// The face is smaller and 0.02 higher than the rim disc, so more rim shows below it.
    /// </summary>
    public static readonly VectorShape Shape = New()
        .Disc(0.5f, 0.5f, 0.46f, VectorPaint.Tint(0.72f))
        .Disc(0.5f, 0.48f, 0.4f, Tone)
        .Ring(0.5f, 0.48f, 0.26f, 0.31f, 0f, 360f, VectorPaint.Tint(0.82f))
        .Details()
        .Disc(0.36f, 0.33f, 0.07f, VectorPaint.Fixed(UiPalette.Glint))
        .Build();
}
