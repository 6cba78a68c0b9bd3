using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>A round dot with a dark rim: one step of the drag hint's trail, one page of the level board.</summary>
public static class DotIcon
{
    public static readonly VectorShape Shape = New()
        .Disc(0.5f, 0.5f, 0.5f, Outline)
        .Disc(0.5f, 0.5f, 0.36f, Tone)
        .Build();
}
