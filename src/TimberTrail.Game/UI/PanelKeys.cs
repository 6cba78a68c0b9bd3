using TimberTrail.Game.Core;
using TimberTrail.Game.Runs;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>
/// The desktop's habits on top of the touch buttons: Esc and P pause and resume, a window that loses focus pauses
/// a running level, Enter or Space press the panel's main button, R restarts from a panel or in play (P and R are
/// the settings' pause and restart keys, which the player may bind elsewhere). Esc with
/// nothing to resume closes the top panel: the rate card, or an end-of-run panel, which leaves for the menu. The
/// arrows, the frame and a framed button's press are the panels' own, as on every screen (<see cref="ScreenKeys"/>);
/// these are the keys no panel took.
/// </summary>
public sealed class PanelKeys : Script
{
    public PauseMenu? pauseMenu;
    public GameOverMenu? gameOverMenu;
    public LevelCompletedMenu? levelCompletedMenu;
    public RateCard? rateCard;
    /// <summary>The settings board over the pause panel: while it is open, it has the keys.</summary>
    public SettingsBoard? settings;

    private bool RunEnded => (gameOverMenu?.Owner.ActiveSelf ?? false) || (levelCompletedMenu?.Owner.ActiveSelf ?? false);

    /// <summary>The level is about to be replaced: no key counts any more.</summary>
    public static bool SceneChanging() => LevelController.Instance is { SceneChangePending: true };

    /// <summary>This frame's keys that no panel took.</summary>
    public void OtherKeys()
    {
        if (settings is { IsOpen: true }) return;
        if (rateCard is { IsShowing: true })
        {
            if (GameInput.GetKeyDown(GameKey.Escape)) rateCard.Later();
            return;
        }

        bool toggle = GameInput.GetKeyDown(GameKey.Escape) || GameInput.GetKeyDown(SettingsStore.PauseKey);
        if (!RunEnded && pauseMenu != null)
        {
            if (toggle || (GameInput.FocusLost && !pauseMenu.paused)) pauseMenu.Pause();
            // R restarts in play as on the pause panel: the way out the stuck runner's hint offers.
            else if (GameInput.GetKeyDown(SettingsStore.RestartKey)) pauseMenu.Restart();
            // The pause board's main button is Resume: Enter must never throw a run away.
            else if (pauseMenu.paused && MainKey) pauseMenu.Resume();
            return;
        }

        if (levelCompletedMenu != null && levelCompletedMenu.Owner.ActiveSelf)
        {
            if (MainKey) MainButton(levelCompletedMenu);
            else if (GameInput.GetKeyDown(GameKey.W)) ReplayRequest.WatchLast();
            else if (GameInput.GetKeyDown(SettingsStore.RestartKey)) levelCompletedMenu.Restart();
            else if (GameInput.GetKeyDown(GameKey.Escape)) levelCompletedMenu.Menu();
        }
        else if (gameOverMenu != null && gameOverMenu.Owner.ActiveSelf)
        {
            if (MainKey || GameInput.GetKeyDown(SettingsStore.RestartKey)) gameOverMenu.Restart();
            else if (GameInput.GetKeyDown(GameKey.W)) ReplayRequest.WatchLast();
            else if (GameInput.GetKeyDown(GameKey.H)) gameOverMenu.UseHint();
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
