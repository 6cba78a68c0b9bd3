using System.Numerics;
using TimberTrail.Platform.UI;
using static TimberTrail.Game.Content.Ui.Icons.IconParts;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>
/// The checkpoint's flag, big and red on its pole, with a small arrow running round at its foot: again from the
/// flag. It must read apart from the plain restart at a glance, so the flag is the icon, not a mark on it.
/// </summary>
public static class RestartFromMiddleIcon
{
    public static readonly VectorShape Shape = New()
        .Box(0.2f, 0.08f, 0.3f, 0.9f, 0.5f, Tone)
        .Box(0.1f, 0.84f, 0.42f, 0.93f, 0.5f, Tone)
        .Polygon(Outline, new Vector2(0.27f, 0.08f), new Vector2(0.56f, 0.03f), new Vector2(0.93f, 0.12f), new Vector2(0.93f, 0.55f), new Vector2(0.56f, 0.47f), new Vector2(0.27f, 0.53f))
        .Polygon(Danger, new Vector2(0.3f, 0.12f), new Vector2(0.56f, 0.08f), new Vector2(0.89f, 0.16f), new Vector2(0.89f, 0.5f), new Vector2(0.56f, 0.42f), new Vector2(0.3f, 0.48f))
        .ArrowLoop(0.11f, 0.21f, 0.7f, 0.74f)
        .Build();
}
