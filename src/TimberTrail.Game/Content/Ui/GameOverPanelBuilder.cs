using System.Numerics;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using TimberTrail.Game.Content.Ui.Icons;

namespace TimberTrail.Game.Content.Ui;

/// <summary>The game over panel: a board with restart (the big green one), restart from the middle and home.</summary>
public static class GameOverPanelBuilder
{
    public static readonly Vector2 BoardSize = new(640f, 340f);

    public static GameOverMenu Build(Scene scene, SceneObject parent, PauseButton pauseButton, Button pauseButtonUI)
    {
        var root = PanelParts.Root(scene, parent, "GameOverMenu");
        var menu = new GameOverMenu { pauseButton = pauseButton, pauseButtonUI = pauseButtonUI };
        var dark = PanelParts.DarkLayer(scene, root, startOpaque: true);
        var board = PanelParts.Board(scene, root, "GameOverMenuStuff", "Game Over", BoardSize);
        board.Owner.AddScript(UiControllers.Animate(UiControllers.Panel()));

        var restart = PanelParts.Button(scene, board.Owner, "Restart", RestartIcon.Shape, UiPalette.Green, PanelParts.MainButtonDiameter, new Vector2(-170f, 40f), menu.Restart);
        PanelParts.Button(scene, board.Owner, "RestartAtMiddle", RestartFromMiddleIcon.Shape, UiPalette.Orange, PanelParts.ButtonDiameter, new Vector2(0f, 40f), menu.RestartAtMiddle);
        var home = PanelParts.Button(scene, board.Owner, "Menu", HomeIcon.Shape, UiPalette.Orange, PanelParts.ButtonDiameter, new Vector2(170f, 40f), menu.Menu);

        menu.gameOverMenuGOStuff = board.Owner;
        menu.darkScreenGO = dark;
        menu.restartButtonAnim = restart;
        menu.homeButtonAnim = home;
        return root.AddScript(menu);
    }
}
