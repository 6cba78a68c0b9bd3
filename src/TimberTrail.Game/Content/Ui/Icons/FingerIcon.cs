using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A hand pointing up: the tutorial's "touch here".</summary>
public static class FingerIcon
{
    public static readonly VectorShape Shape = New()
        .Hand(0.04f, Outline)
        .Details()
        .Hand(0f, Tone)
        .Build();
}
