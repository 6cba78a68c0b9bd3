/*
 * Hands one LevelController the objects that earlier kits created, so it has to run after the
 * worlds, characters, cameras, HUD and panels are built.
 */
using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The level controller, wired to the worlds, characters, cameras and UI the other kits built.</summary>
public static class LevelControllerKit
{
    /// <summary>
    /// Of the panels, only game over and level completed are passed on; from the HUD, only the
    /// sign.
    /// </summary>
    public static LevelController Build(Scene scene, SceneObject[] levels, SceneObject[] characters, GameCameras cameras, UiRoots ui, LevelPanels panels) =>
        scene.Create("LevelController").AddScript(new LevelController
        {
            levels = levels,
            levelSign = ui.Hud.LevelSign,
            characters = characters,
            camMenu = cameras.Menu,
            camGame = cameras.Game,
            gameUI = ui.GameUI,
            menuUI = ui.MenuUI,
            gameOverMenu = panels.GameOver,
            levelCompletedMenu = panels.LevelCompleted,
        });
}
