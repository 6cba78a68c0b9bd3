using TimberTrail.Game.Content.Hud;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The two UI roots, both off until the level controller shows one, with the HUD on the game one.</summary>
public static class UiRootsKit
{
    public static UiRoots Build(Scene scene)
    {
        var menuUI = scene.Create("MenuUI", active: false);
        // A level file that cannot be loaded sends the player back here, with what went wrong on screen.
        scene.Create("LevelLoadBanner", menuUI).AddScript<LevelLoadBanner>();
        var gameUI = scene.Create("GameUI", active: false);
        var hud = HudBuilder.Build(gameUI);
        return new UiRoots(menuUI, gameUI, hud);
    }
}
