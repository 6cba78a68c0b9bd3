using System.Numerics;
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
/// arrows walk a gold frame over the buttons of the panel on screen, as in the menus; Enter or Space then press the
/// framed button. The frame goes when the pointer moves: the mouse's hover takes over saying what a button does.
/// </summary>
public sealed class PanelKeys : Script
{
    public const float FramePadding = 10f;

    public PauseMenu? pauseMenu;
    public GameOverMenu? gameOverMenu;
    public LevelCompletedMenu? levelCompletedMenu;
    public RateCard? rateCard;
    /// <summary>The settings board over the pause panel: while it is open, it has the keys.</summary>
    public SettingsBoard? settings;
    /// <summary>Each panel's buttons, the one the first arrow frames leading.</summary>
    public Button[] pauseButtons = Array.Empty<Button>();
    public Button[] gameOverButtons = Array.Empty<Button>();
    public Button[] levelCompletedButtons = Array.Empty<Button>();
    public Button[] rateButtons = Array.Empty<Button>();
    public RectTransform? frame;

    private readonly KeyboardFocus focus = new();
    private Vector2 lastPointer;

    public Button? Focused => focus.Focused;

    private bool RunEnded => (gameOverMenu?.Owner.ActiveSelf ?? false) || (levelCompletedMenu?.Owner.ActiveSelf ?? false);

    protected override void Frame()
    {
        var pointer = GameInput.Pointer.Position;
        if (pointer != lastPointer) focus.Set(null);
        lastPointer = pointer;
        if (LevelController.Instance is { SceneChangePending: true }) return;
        if (settings is { IsOpen: true })
        {
            focus.Set(null);
            return;
        }
        var candidates = Candidates();
        if (focus.Focused != null && Array.IndexOf(candidates, focus.Focused) < 0) focus.Set(null);
        if (candidates.Length > 0 && FocusSearch.Arrow(out var direction))
        {
            focus.Walk(candidates, direction);
            return;
        }
        if (focus.OnUsable && MainKey)
        {
            focus.Focused!.Press();
            return;
        }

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

    protected override void LateFrame() => focus.LayFrame(frame, FramePadding);

    /// <summary>The buttons of the panel standing on screen, the rate card first since it lies over the others.</summary>
    private Button[] Candidates()
    {
        if (rateCard is { IsShowing: true }) return rateButtons;
        if (pauseMenu is { paused: true } && pauseMenu.Panel.State == PanelState.Shown) return pauseButtons;
        if (levelCompletedMenu?.Panel.State == PanelState.Shown) return levelCompletedButtons;
        if (gameOverMenu?.Panel.State == PanelState.Shown) return gameOverButtons;
        return Array.Empty<Button>();
    }

    private static bool MainKey => GameInput.GetKeyDown(GameKey.Return) || GameInput.GetKeyDown(GameKey.Space);

    /// <summary>Next level, or restart on the last level, where there is no next.</summary>
    private static void MainButton(LevelCompletedMenu menu)
    {
        if (menu.nextButtonAnim != null && menu.nextButtonAnim.Owner.ActiveSelf) menu.NextLevel();
        else menu.Restart();
    }
}
