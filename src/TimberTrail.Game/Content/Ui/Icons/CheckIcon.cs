/*
 * Draws the tick as one bent stroke in a shared static shape.
 */
using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A tick: done, or yes.</summary>
public static class CheckIcon
{
    /// <summary>
    /// The disc's radius is half the stroke's width, so it rounds the bend at (0.42, 0.74).
    /// </summary>
    public static readonly VectorShape Shape = New()
        .Stroke(0.14f, Tone, new Vector2(0.2f, 0.52f), new Vector2(0.42f, 0.74f), new Vector2(0.82f, 0.28f))
        .Disc(0.42f, 0.74f, 0.07f, Tone)
        .Build();
}
