using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A speaker sending out two waves: the sounds play.</summary>
public static class SoundOnIcon
{
    public static readonly VectorShape Shape = New()
        .Speaker()
        .Ring(0.5f, 0.5f, 0.14f, 0.2f, -50f, 50f, Tone)
        .Ring(0.5f, 0.5f, 0.27f, 0.33f, -50f, 50f, Tone)
        .Build();
}
