/*
 * Draws a star with a darker rim, then a glint.
 */
using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>An earned star with a glint.</summary>
public static class StarFullIcon
{
    /// <summary>
    /// The outer radius matches StarEmptyIcon's, so an earned star covers its slot exactly at equal
    /// size.
    /// </summary>
    public static readonly VectorShape Shape = New()
        .Star(0.48f, VectorPaint.Tint(0.62f))
        .Star(0.38f, Tone)
        .Details()
        .Disc(0.4f, 0.4f, 0.05f, VectorPaint.Fixed(new(255, 255, 240, 200)))
        .Build();
}
