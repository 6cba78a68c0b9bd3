using TimberTrail.Game.Core;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.UI;

/// <summary>
/// The desktop's habits on top of the touch buttons: Esc and P pause and resume, a window that loses focus pauses
/// a running level, Enter or Space press the panel's main button, R restarts from a panel or in play. Esc with
/// nothing to resume closes the top panel: the rate card, or an end-of-run panel, which leaves for the menu.
/// </summary>
public sealed class PanelKeys : Script
{
    public PauseMenu? pauseMenu;
    public GameOverMenu? gameOverMenu;
    public LevelCompletedMenu? levelCompletedMenu;
    public RateCard? rateCard;

    private bool RunEnded => (gameOverMenu?.Owner.ActiveSelf ?? false) || (levelCompletedMenu?.Owner.ActiveSelf ?? false);

    protected override void Frame()
    {
        if (LevelController.Instance is { SceneChangePending: true }) return;
        if (rateCard is { IsShowing: true })
        {
            if (GameInput.GetKeyDown(GameKey.Escape)) rateCard.Later();
            return;
        }

        bool toggle = GameInput.GetKeyDown(GameKey.Escape) || GameInput.GetKeyDown(GameKey.P);
        if (!RunEnded && pauseMenu != null)
        {
            if (toggle || (GameInput.FocusLost && !pauseMenu.paused)) pauseMenu.Pause();
            // R restarts in play as on the pause panel: the way out the stuck runner's hint offers.
            else if (GameInput.GetKeyDown(GameKey.R) || (pauseMenu.paused && MainKey)) pauseMenu.Restart();
            return;
        }

        if (levelCompletedMenu != null && levelCompletedMenu.Owner.ActiveSelf)
        {
            if (MainKey) MainButton(levelCompletedMenu);
            else if (GameInput.GetKeyDown(GameKey.R)) levelCompletedMenu.Restart();
            else if (GameInput.GetKeyDown(GameKey.Escape)) levelCompletedMenu.Menu();
        }
        else if (gameOverMenu != null && gameOverMenu.Owner.ActiveSelf)
        {
            if (MainKey || GameInput.GetKeyDown(GameKey.R)) gameOverMenu.Restart();
            else if (GameInput.GetKeyDown(GameKey.Escape)) gameOverMenu.Menu();
        }
    }

    private static bool MainKey => GameInput.GetKeyDown(GameKey.Return) || GameInput.GetKeyDown(GameKey.Space);

    /// <summary>Next level, or restart on the last level, where there is no next.</summary>
    private static void MainButton(LevelCompletedMenu menu)
    {
        if (menu.nextButtonAnim != null && menu.nextButtonAnim.Owner.ActiveSelf) menu.NextLevel();
        else menu.Restart();
    }
}
