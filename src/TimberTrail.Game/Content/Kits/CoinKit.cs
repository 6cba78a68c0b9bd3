using TimberTrail.Game.Content.Hud;
using TimberTrail.Game.Core;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The level's coin count: the counter on the HUD and the fly-to point riding with the game camera.</summary>
public static class CoinKit
{
    public static CoinManager Build(UiRoots ui, GameCameras cameras) => CoinCounter.Build(ui.Hud.Canvas.Owner, cameras.Game);
}
