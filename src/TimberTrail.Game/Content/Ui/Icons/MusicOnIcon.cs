/*
 * Draws just the shared notes, the same ones MusicOffIcon strikes through, so the pair stays
 * aligned.
 */
using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>Two joined notes: the music plays.</summary>
public static class MusicOnIcon
{
    public static readonly VectorShape Shape = New()
        .Note()
        .Build();
}
