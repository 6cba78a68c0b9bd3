using TimberTrail.Game.Content.World;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>
/// The landscape, the menu world and one group per level, all off. A level group builds its contents when it is
/// first switched on, so a reload stays cheap. Index 0 is the menu world, index n is level n.
/// </summary>
public static class WorldKit
{
    public static SceneObject[] Build(Scene scene)
    {
        var world = scene.Create("World");
        Landscape.Build(scene, world);
        var levels = new SceneObject[LevelController.LastLevel + 1];
        levels[0] = scene.Create("MenuWorld", world, active: false);
        levels[0].AddScript<MenuWorldGroup>();
        for (int n = 1; n <= LevelController.LastLevel; n++)
        {
            levels[n] = scene.Create($"Level {n}", world, active: false);
            levels[n].AddScript(new LevelGroup { level = n });
        }
        return levels;
    }
}
