/*
 * Builds the game over panel under a given parent and returns its menu script. The GameOverMenu is
 * created before the widgets because the buttons take its methods as click handlers. The finished
 * widgets are then stored in its fields, and only after that is it attached to the panel's root.
 */
using System.Numerics;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>The game over panel: a board with restart (the big green one), restart from the middle and home, the watch button and, when offered, the hint.</summary>
public static class GameOverPanelBuilder
{
    public static readonly Vector2 BoardSize = new(640f, 340f);
    /// <summary>The cause's line sits between the title and the buttons.</summary>
    public const float CauseY = -30f;
    public const string HintTip = "Show the road here on the next try (H)";

    public static GameOverMenu Build(Scene scene, SceneObject parent, PauseButton pauseButton, Button pauseButtonUI)
    {
        var root = PanelParts.Root(scene, parent, "GameOverMenu");
        var menu = new GameOverMenu { pauseButton = pauseButton, pauseButtonUI = pauseButtonUI };
        var dark = PanelParts.DarkLayer(scene, root, startOpaque: true);
        var board = PanelParts.Board(scene, root, "GameOverMenuStuff", "Game Over", BoardSize);
        board.Owner.AddScript(UiControllers.Animate(UiControllers.Panel()));

        var cause = UiLabel.Build(scene, "Cause", board.Owner, "", 36f);
        cause.RaycastTarget = false;
        // The box is 580 wide, leaving 30 units free at each side of the board.
        cause.Rect.Size = new Vector2(BoardSize.X - 60f, 50f);
        cause.Rect.AnchoredPosition = new Vector2(0f, CauseY);
        menu.causeLine = cause;

        var (restarts, home) = PanelParts.RestartRow(scene, board.Owner, 70f, menu.Restart, menu.RestartAtMiddle, menu.Menu);

        // Offsets run from the board's centre with y growing downwards, so this lands at (250,
        // -100), in the upper right; the hint mirrors it at (-250, -100).
        WatchButton.Build(scene, board.Owner, new Vector2(BoardSize.X * 0.5f - 70f, -BoardSize.Y * 0.5f + 70f));
        menu.hintButton = PanelParts.Button(scene, board.Owner, "Hint", FingerIcon.Shape, UiPalette.Green, WatchButton.Diameter,
            new Vector2(-BoardSize.X * 0.5f + 70f, -BoardSize.Y * 0.5f + 70f), menu.UseHint, HintTip);
        // Starts hidden, so the hint appears only if something switches it on through the menu's
        // hintButton.
        menu.hintButton.SetActive(false);

        menu.gameOverMenuGOStuff = board.Owner;
        menu.darkScreenGO = dark;
        menu.restartButtonAnim = restarts;
        menu.homeButtonAnim = home;
        return root.AddScript(menu);
    }
}
