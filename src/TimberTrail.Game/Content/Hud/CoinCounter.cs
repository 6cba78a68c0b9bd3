using System.Numerics;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Hud;

/// <summary>
/// The level's coin counter in the top left corner: a wooden plate with the coin icon and "collected/total", the
/// <see cref="CoinManager"/> that keeps the count, and the fly-to point in the world under the icon, riding with the
/// game camera so a coin in flight chases it as the camera moves.
/// </summary>
public static class CoinCounter
{
    /// <summary>The running plane's distance in front of the camera: coins fly to the icon at the size they were taken.</summary>
    public const float FlyToDepth = 14f;

    public static CoinManager Build(SceneObject gameUiRoot, SceneObject gameCamera)
    {
        var scene = gameUiRoot.Scene ?? throw new InvalidOperationException("The game UI must be in a scene before its coin counter is built.");
        var (plate, icon, count) = Plate(scene, gameUiRoot, "0/0");
        var flyTo = scene.Create("CoinTarget", gameCamera);
        flyTo.LocalPosition = new Vector3(0f, 0f, FlyToDepth);
        flyTo.AddScript(new CameraCoin { anchorRect = icon.Rect });

        return plate.Owner.AddScript(new CoinManager { uiCoin = flyTo, coinsText = count });
    }

    /// <summary>The plate alone, for any screen that shows a coin count in the counter's look.</summary>
    public static (Image Plate, Image Icon, Text Count) Plate(Scene scene, SceneObject parent, string count)
    {
        var plate = WoodenPanel.Plate(scene, "CoinCounter", parent, 34f);
        plate.Rect.Anchor(Vector2.Zero);
        plate.Rect.Size = new Vector2(210, 72);
        plate.Rect.AnchoredPosition = new Vector2(24, 20);
        var icon = UiFactory.Image(scene, "CoinIcon", plate.Owner, CoinIcon.Shape, UiPalette.Gold);
        icon.Rect.Anchor(new Vector2(0, 0.5f));
        icon.Rect.Size = new Vector2(58, 58);
        icon.Rect.AnchoredPosition = new Vector2(10, 0);
        var text = UiLabel.Build(scene, "CoinText", plate.Owner, count, 40f, TextAlign.Left);
        text.Rect.Stretch();
        text.Rect.Size = new Vector2(-84, -10);
        text.Rect.AnchoredPosition = new Vector2(36, 0);
        return (plate, icon, text);
    }
}
