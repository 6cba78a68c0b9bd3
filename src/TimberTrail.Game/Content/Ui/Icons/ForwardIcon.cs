using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>An arrow pointing right, the back arrow's mirror: the next page, the next character.</summary>
public static class ForwardIcon
{
    public static readonly VectorShape Shape = New()
        .Polygon(Tone, new Vector2(0.86f, 0.5f), new Vector2(0.52f, 0.18f), new Vector2(0.52f, 0.82f))
        .Box(0.14f, 0.4f, 0.56f, 0.6f, 0.4f, Tone)
        .Build();
}
