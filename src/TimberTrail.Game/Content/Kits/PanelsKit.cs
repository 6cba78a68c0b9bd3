using TimberTrail.Game.Audio;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Kits;

/// <summary>
/// The pause button and the pause, game over and level completed panels on canvases of their own over the HUD,
/// the rate card over those, the settings board over all of them, the keyboard's way into them, and the sound
/// settings (which the menu uses too).
/// The pause button's canvas lies over the panels', so it stays pressable on the pause panel's dark layer.
/// </summary>
public static class PanelsKit
{
    public const int PanelsSortOrder = 30;
    public const int PauseButtonSortOrder = 35;
    public const int RateCardSortOrder = 40;
    public const int SettingsSortOrder = 42;
    public const int FocusSortOrder = 45;

    public static LevelPanels Build(Scene scene, UiRoots ui)
    {
        var settings = scene.Create("AudioSettings").AddScript<AudioSettings>();

        var panels = Layer(scene, ui, "Panels", PanelsSortOrder);
        var pauseLayer = Layer(scene, ui, "PauseButtonLayer", PauseButtonSortOrder);
        // The pause button is a piece of the HUD, and grows with it.
        pauseLayer.GetComponent<Canvas>()!.OwnMinimumSize = UiRootsKit.HudMinimum;
        var (face, press) = PauseButtonBuilder.Build(scene, pauseLayer);
        var pause = PausePanelBuilder.Build(scene, panels, face, ui.Hud.LevelSign.Owner, settings);
        var gameOver = GameOverPanelBuilder.Build(scene, panels, face, press);
        var rateCard = RateCardBuilder.Build(scene, Layer(scene, ui, "RateLayer", RateCardSortOrder));
        var completed = LevelCompletedPanelBuilder.Build(scene, panels, face, rateCard);
        press.Bind(pause.Pause);
        var settingsBoard = SettingsBoardBuilder.Build(Layer(scene, ui, "SettingsLayer", SettingsSortOrder), settings);
        pause.settingsButton?.Bind(settingsBoard.Open);
        ScreenRooms.Give(pause.Owner, ScreenRooms.Pause);
        ScreenRooms.Give(gameOver.Owner, ScreenRooms.GameOver);
        ScreenRooms.Give(completed.Owner, ScreenRooms.LevelCompleted);

        pause.buttons = ButtonsOf(pause.pauseMenuGOStuff!);
        gameOver.buttons = ButtonsOf(gameOver.gameOverMenuGOStuff!);
        // Next level leads: it is the panel's main button, as Enter without a frame knows.
        completed.buttons = [ButtonOf(completed.nextButtonAnim!), ButtonOf(completed.restartButtonAnim!), ButtonOf(completed.homeButtonAnim!)];
        rateCard.buttons = ButtonsOf(rateCard.card!);
        var panelKeys = panels.AddScript(new PanelKeys
        {
            pauseMenu = pause,
            gameOverMenu = gameOver,
            levelCompletedMenu = completed,
            rateCard = rateCard,
            settings = settingsBoard,
        });
        // The panels, each over those before it: whichever of them stands on top has the keys.
        var keys = panels.AddScript(new ScreenKeys
        {
            frame = MenuButtons.FocusFrame(Layer(scene, ui, "FocusLayer", FocusSortOrder)),
            Unclaimed = panelKeys.OtherKeys,
            Idle = PanelKeys.SceneChanging,
        });
        keys.Register(pause);
        keys.Register(gameOver);
        keys.Register(completed);
        keys.Register(rateCard);
        keys.Register(settingsBoard);
        PrepareAnimators(ui.GameUI);
        return new LevelPanels(pause, gameOver, completed, rateCard, settings);
    }

    /// <summary>The panels wait switched off; their animators are bound now, so the moment one comes in allocates nothing.</summary>
    private static void PrepareAnimators(SceneObject root)
    {
        root.GetComponent<Animator>()?.Prepare();
        foreach (var child in root.Children) PrepareAnimators(child);
    }

    private static Button[] ButtonsOf(SceneObject panel) => panel.GetComponentsInChildren<Button>(includeInactive: true);

    private static Button ButtonOf(Animator pulse) => pulse.Owner.GetComponent<Button>()!;

    private static SceneObject Layer(Scene scene, UiRoots ui, string name, int sortOrder)
    {
        var layer = scene.Create(name, ui.GameUI);
        layer.AddScript<RectTransform>();
        layer.AddScript<Canvas>().SortOrder = sortOrder;
        return layer;
    }
}
