/*
 * Draws the shared speaker with an outlined cross to its right.
 */
using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>The speaker with a red cross: the sounds are off.</summary>
public static class SoundOffIcon
{
    /// <summary>
    /// Both dark lines precede both red ones, otherwise the second outline would cut the first red
    /// line where they cross.
    /// </summary>
    public static readonly VectorShape Shape = New()
        .Speaker()
        .Line(0.6f, 0.33f, 0.92f, 0.67f, 0.17f, Outline)
        .Line(0.6f, 0.67f, 0.92f, 0.33f, 0.17f, Outline)
        .Line(0.615f, 0.345f, 0.905f, 0.655f, 0.1f, Danger)
        .Line(0.615f, 0.655f, 0.905f, 0.345f, 0.1f, Danger)
        .Build();
}
