using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>The notes struck through in red: the music is off.</summary>
public static class MusicOffIcon
{
    public static readonly VectorShape Shape = New()
        .Note()
        .Slash()
        .Build();
}
