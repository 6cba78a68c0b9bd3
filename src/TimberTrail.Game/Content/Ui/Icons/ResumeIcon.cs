using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A triangle pointing on: play, or go on after a pause.</summary>
public static class ResumeIcon
{
    public static readonly VectorShape Shape = New()
        .Triangle(0.35f, 0.2f, 0.35f, 0.8f, 0.82f, 0.5f, Tone)
        .Build();
}
