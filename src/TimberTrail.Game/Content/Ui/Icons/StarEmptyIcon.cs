/*
 * Draws two stars on one centre, the smaller and lighter over the larger.
 */
using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A star's slot not yet earned.</summary>
public static class StarEmptyIcon
{
    /// <summary>
    /// The difference in radius leaves a dark rim showing.
    /// </summary>
    public static readonly VectorShape Shape = New()
        .Star(0.48f, VectorPaint.Tint(0.55f))
        .Star(0.36f, VectorPaint.Tint(0.85f))
        .Build();
}
