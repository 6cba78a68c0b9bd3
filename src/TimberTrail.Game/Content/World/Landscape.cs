using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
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
            TerrainModels.Strip("ground", Top, -9f, z - 1.6f, z + 6f,
                new ProfileStyle { Roughness = 0.035f, LipDepth = 0.4f, Seed = 11 }),
            TerrainModels.GrassMaterial));
        ground.Layer = CollisionLayers.Terrain;
        ground.AddScript(TopSurface(z - 2f, z + 2f));
        // The hills and mountains behind reach as far as any level runs, not only as far as this stand-in ground.
        Backdrop.Build(scene, z, Top[0].X, LevelGroup.PlayAreaRight, parent);
    }

    private static readonly Vector2[] Top = [new(-40, 0.3f), new(-10, 0f), new(20, 0.1f), new(60, 0.4f), new(120, 0f)];

    /// <summary>The walkable top as a coarse ribbon of quads around the running plane: what the character stands on.</summary>
    private static MeshCollider TopSurface(float zFront, float zBack)
    {
        var vertices = new Vector3[Top.Length * 2];
        for (int i = 0; i < Top.Length; i++)
        {
            vertices[2 * i] = new Vector3(Top[i].X, Top[i].Y, zFront);
            vertices[2 * i + 1] = new Vector3(Top[i].X, Top[i].Y, zBack);
        }
        var indices = new int[(Top.Length - 1) * 6];
        for (int i = 0, k = 0; i < Top.Length - 1; i++)
        {
            int a = 2 * i, d = a + 1, b = a + 2, c = a + 3;
            // Counter-clockwise seen from above, so the faces point up.
            indices[k++] = a; indices[k++] = d; indices[k++] = c;
            indices[k++] = a; indices[k++] = c; indices[k++] = b;
        }
        var collider = new MeshCollider();
        collider.SetMesh(vertices, indices);
        return collider;
    }
}
