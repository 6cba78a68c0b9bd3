/*
 * Draws a shackle in a darker tint, then a body over its legs, then the lighter top band and the
 * keyhole.
 */
using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A padlock: the level is not open yet.</summary>
public static class LockIcon
{
    /// <summary>
    /// The legs continue the half ring's ends, x 0.27 to 0.36 and 0.64 to 0.73, so change them
    /// together.
    /// </summary>
    public static readonly VectorShape Shape = New()
        .Ring(0.5f, 0.44f, 0.14f, 0.23f, 180f, 360f, VectorPaint.Tint(0.8f))
        .Box(0.27f, 0.43f, 0.36f, 0.52f, 0f, VectorPaint.Tint(0.8f))
        .Box(0.64f, 0.43f, 0.73f, 0.52f, 0f, VectorPaint.Tint(0.8f))
        .Box(0.18f, 0.48f, 0.82f, 0.88f, 0.3f, Tone)
        .Details()
        .Box(0.18f, 0.48f, 0.82f, 0.6f, 0.3f, VectorPaint.Tint(1.15f))
        .Disc(0.5f, 0.64f, 0.075f, VectorPaint.Tint(0.4f))
        .Triangle(0.5f, 0.62f, 0.44f, 0.79f, 0.56f, 0.79f, VectorPaint.Tint(0.4f))
        .Build();
}
