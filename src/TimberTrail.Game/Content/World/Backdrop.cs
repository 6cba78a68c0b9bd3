using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.World;

/// <summary>
/// What lies behind the running plane: a band of rolling hills with pines, and fogged mountains beyond.
/// Distances are from the running plane's depth, so every scene frames them the same way.
/// </summary>
public static class Backdrop
{
    public static void Build(Scene scene, float planeZ, float fromX, float toX, SceneObject? parent = null)
    {
        var hills = new ProfileStyle { Face = Palette.GrassDark.Shade(0.85f), Top = Palette.GrassDark, TopAlternate = Palette.GrassLight.Shade(0.9f), Rim = Palette.GrassDark, GloomStart = float.PositiveInfinity, Roughness = 0.3f, LipDepth = 0.2f, MaxSegment = 2.5f, Seed = 8 };
        int hillPoints = Math.Max(2, (int)((toX - fromX) / 22f) + 1);
        var top = new Vector2[hillPoints];
        for (int i = 0; i < hillPoints; i++)
        {
            float x = fromX + (toX - fromX) * i / (hillPoints - 1);
            top[i] = new Vector2(x, 2f + 2.2f * HashNoise.Hash(i, 0, 8));
        }
        ModelObjects.Place(scene, "Hills", TerrainModels.Strip("hills", top, -8f, planeZ + 24f, planeZ + 40f, hills), TerrainModels.GrassMaterial, parent: parent);

        int peaks = Math.Max(1, (int)((toX - fromX) / 25f));
        for (int i = 0; i < peaks; i++)
        {
            float x = fromX + (i + 0.5f) * (toX - fromX) / peaks + (HashNoise.Hash(i, 1, 7) - 0.5f) * 8f;
            float height = 16f + 8f * HashNoise.Hash(i, 2, 7);
            float width = 30f + 10f * HashNoise.Hash(i, 3, 7);
            ModelObjects.Place(scene, "Mountain " + i, TerrainModels.Mountain(i + 1, height, width), TerrainModels.PlainMaterial,
                new Vector3(x, -4f, planeZ + 52f + 14f * HashNoise.Hash(i, 4, 7)), parent: parent);
        }

        int pines = (int)((toX - fromX) / 4.2f);
        for (int i = 0; i < pines; i++)
        {
            float x = fromX + i * 4.2f + HashNoise.Hash(i, 1, 9) * 2f;
            float dz = 25f + HashNoise.Hash(i, 2, 9) * 8f;
            var pine = ModelObjects.Place(scene, "Hill pine", TerrainModels.Pine, TerrainModels.PlainMaterial,
                new Vector3(x, 1.6f + HashNoise.Hash(i, 3, 9) * 1.2f, planeZ + dz), scale: 1.7f, parent: parent);
            // Every other one mirrored, for variety; mirrored meshes still draw right side out.
            if (i % 2 == 1) pine.LocalScale = new Vector3(-1.7f, 1.7f, 1.7f);
        }
    }
}
