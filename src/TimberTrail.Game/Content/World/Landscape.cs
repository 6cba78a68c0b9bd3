using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.World;

/// <summary>The ground along the running plane that the menu and the levels stand on until levels bring their own.</summary>
public static class Landscape
{
    public static void Build(Scene scene, SceneObject parent)
    {
        float z = LevelController.zPos;
        var ground = scene.Create("Ground", parent);
        ground.AddScript(new MeshRenderer(
            TerrainModels.Strip("ground", [new(-40, 0.3f), new(-10, 0f), new(20, 0.1f), new(60, 0.4f), new(120, 0f)], -9f, z - 1.6f, z + 6f,
                new ProfileStyle { Roughness = 0.035f, LipDepth = 0.4f, Seed = 11 }),
            TerrainModels.GrassMaterial));
    }
}
