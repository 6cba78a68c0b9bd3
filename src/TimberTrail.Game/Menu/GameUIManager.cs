using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Menu;

/// <summary>
/// The loading screens: one covers the menu from the press of a level tile until the scene reloads, the other
/// covers every reload and the first quarter second of a level, while its first frames settle.
/// </summary>
public sealed class GameUIManager : Script
{
    public const float LevelStartCover = 0.25f;

    public SceneObject? loadingMenu;
    public SceneObject? loadingGame;

    protected override void Created()
    {
        var bus = EventManager.Instance!;
        bus.AddListener(EventTypes.LevelClicked, SetLoadingScreenMenu);
        bus.AddListener(EventTypes.LevelStarted, LevelStarted);
        bus.AddListener(EventTypes.Restarted, LevelStarted);
        bus.AddListener(EventTypes.ClickedMenu, LevelStarted);
    }

    public void SetLoadingScreenMenu(SceneObject? obj) => loadingMenu?.SetActive(true);

    public void LevelStarted(SceneObject? obj)
    {
        loadingGame?.SetActive(true);
        Invoke(nameof(DeSetLoadingScreenGame), LevelStartCover);
    }

    public void DeSetLoadingScreenGame() => loadingGame?.SetActive(false);
}
