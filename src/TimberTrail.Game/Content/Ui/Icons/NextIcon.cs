using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>Play and a bar: on to the next level.</summary>
public static class NextIcon
{
    public static readonly VectorShape Shape = New()
        .Triangle(0.22f, 0.22f, 0.22f, 0.78f, 0.62f, 0.5f, Tone)
        .Box(0.64f, 0.22f, 0.78f, 0.78f, 0.4f, Tone)
        .Build();
}
