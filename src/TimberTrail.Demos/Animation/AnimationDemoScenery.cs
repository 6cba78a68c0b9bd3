/*
 * Assembles the stage from static meshes placed in world coordinates, sharing the bank positions
 * and water level with AnimationDemo so that scenery, shadows and movement agree. Build adds
 * ground, river, backdrop and plants in turn, and each step creates its objects through Add, which
 * returns the object so that a drift or flow script can be attached. Larger z is farther from the
 * camera: the ground ends at BackZ, with hills, mountains and clouds beyond it. Plants are
 * scattered by hashing their loop index.
 */
using System.Numerics;
using TimberTrail.Demos.Render;
using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Animation;

/// <summary>
/// The stage of the animation demo: a wide meadow ending at a river bank, the river with its far bank, pines and
/// grass behind the animals, hills, fogged mountains and drifting clouds.
/// </summary>
public static class AnimationDemoScenery
{
    /// <summary>
    /// The cut front face of the ground and water. AnimationDemo also measures caption depths from
    /// it, so moving it moves the runner's and the shark's captions.
    /// </summary>
    public const float FrontZ = -3.2f;
    private const float BackZ = 9f, Bottom = -6f;

    public static void Build(Scene scene)
    {
        BuildGround(scene);
        BuildRiver(scene);
        BuildBackdrop(scene);
        BuildPlants(scene);
    }

    private static void BuildGround(Scene scene)
    {
        var meadow = new ProfileStyle { Roughness = 0.03f, LipDepth = 0.4f, Seed = 11 };
        // The profile is flat at 0 from x = -14 to the bank, matching
        // AnimationDemoGround.HeightAt; the runner and the animals are placed at height 0 and rely
        // on that.
        Add(scene, "Meadow", TerrainModels.Strip("meadow", [new(-30f, 0.2f), new(-14f, 0f), new(AnimationDemo.BankX, 0f)], Bottom, FrontZ, BackZ, meadow),
            TerrainModels.GrassMaterial);
        var farBank = new ProfileStyle { Roughness = 0.05f, LipDepth = 0.4f, Seed = 12 };
        Add(scene, "Far bank", TerrainModels.Strip("far bank", [new(AnimationDemo.FarBankX, 0f), new(18f, 0.3f), new(34f, 0.8f)], Bottom, FrontZ, BackZ, farBank),
            TerrainModels.GrassMaterial);
        var bed = new ProfileStyle { Face = Palette.RockDark, Top = new Color32(176, 160, 120), TopAlternate = new Color32(150, 140, 110), Rim = new Color32(194, 178, 136), Roughness = 0.2f, Seed = 13 };
        // The bed reaches 1 unit under each bank so no gap opens at the sides, and starts 0.05
        // behind FrontZ so its face does not share a plane with the water wall.
        Add(scene, "River bed", TerrainModels.Strip("river bed", [new(AnimationDemo.BankX - 1f, -2.6f), new(7.5f, -3.1f), new(AnimationDemo.FarBankX + 1f, -2.5f)], Bottom, FrontZ + 0.05f, BackZ, bed),
            TerrainModels.RockMaterial);
    }

    private static void BuildRiver(Scene scene)
    {
        // The extra 0.6 tucks the water 0.3 under each bank: 11.5 - 3.6 + 0.6 = 8.5 wide, centred
        // on x = 7.55.
        float width = AnimationDemo.FarBankX - AnimationDemo.BankX + 0.6f, depth = BackZ - FrontZ;
        float centreX = (AnimationDemo.BankX + AnimationDemo.FarBankX) * 0.5f;
        Add(scene, "Water", WaterModels.Surface(width, depth), WaterModels.SurfaceMaterial, new Vector3(centreX, AnimationDemo.WaterLevel, FrontZ + depth * 0.5f))
            .AddScript<RenderDemoWaterFlow>();
        Add(scene, "Water wall", WaterModels.FrontWall(width, 3f), WaterModels.BodyMaterial, new Vector3(centreX, AnimationDemo.WaterLevel, FrontZ))
            .AddScript<RenderDemoWaterFlow>().Drift = new Vector2(0.03f, 0f);
    }

    private static void BuildBackdrop(Scene scene)
    {
        var hills = new ProfileStyle { Face = Palette.GrassDark.Shade(0.85f), Top = Palette.GrassDark, TopAlternate = Palette.GrassLight.Shade(0.9f), Rim = Palette.GrassDark, GloomStart = float.PositiveInfinity, Roughness = 0.3f, LipDepth = 0.2f, MaxSegment = 2.5f, Seed = 14 };
        Add(scene, "Hills", TerrainModels.Strip("hills", [new(-60f, 1.4f), new(-30f, 3f), new(-10f, 1.8f), new(6f, 3.6f), new(22f, 2f), new(60f, 3.4f)], -6f, 26f, 42f, hills),
            TerrainModels.GrassMaterial);
        ReadOnlySpan<(float x, float z, float h, float w)> peaks = [(-40, 60, 17, 32), (-14, 54, 21, 34), (12, 64, 24, 40), (36, 58, 18, 32), (-62, 66, 19, 36)];
        for (int i = 0; i < peaks.Length; i++)
        {
            var p = peaks[i];
            // The base at -4 lies well below the hills' lowest top of 1.4, so the hills in front
            // cover the mountains' feet.
            Add(scene, "Mountain", TerrainModels.Mountain(i + 3, p.h, p.w), TerrainModels.PlainMaterial, new Vector3(p.x, -4f, p.z));
        }
        ReadOnlySpan<(float x, float y, float z, float size)> clouds = [(-26, 13, 50, 5.5f), (-4, 14.5f, 54, 6.5f), (20, 12.5f, 50, 4.5f), (44, 14, 54, 6)];
        for (int i = 0; i < clouds.Length; i++)
        {
            var c = clouds[i];
            // Even clouds drift at 0.25 and odd ones at 0.35, so the sky does not move as one
            // sheet.
            Add(scene, "Cloud", SkyModels.Cloud(i + 2, c.size), SkyModels.CloudMaterial, new Vector3(c.x, c.y, c.z)).AddScript<RenderDemoDrift>().Speed = 0.25f + 0.1f * (i % 2);
        }
    }

    /// <summary>Pines stand behind the animals and along the far bank; tufts dot the meadow but leave the runner's lane clear.</summary>
    private static void BuildPlants(Scene scene)
    {
        for (int i = 0; i < 22; i++)
        {
            // Each property hashes the index with its own second argument, so offset, depth, mesh
            // and size do not all follow one value. Reusing a number would tie two of them
            // together.
            float x = -18f + i * 1.6f + HashNoise.Hash(i, 1, 17) * 0.8f;
            // Skips the river plus a margin for the trees' width. For example, i = 14 starts from
            // -18 + 22.4 = 4.4, inside the skipped range of 2.8 to 12.1.
            if (x > AnimationDemo.BankX - 0.8f && x < AnimationDemo.FarBankX + 0.6f) continue;
            float z = 5.2f + HashNoise.Hash(i, 2, 17) * 3f;
            var mesh = HashNoise.Hash(i, 3, 17) < 0.4f ? TerrainModels.SmallPine : TerrainModels.Pine;
            // The skip above leaves only x values where HeightAt gives 0, so the trunks sit 0.05
            // into the ground. The index serves as a turn in radians, giving neighbours different
            // facings.
            Add(scene, "Pine", mesh, TerrainModels.PlainMaterial, new Vector3(x, AnimationDemoGround.HeightAt(x) - 0.05f, z),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, i), 1.1f + HashNoise.Hash(i, 4, 17) * 0.4f);
        }
        for (int i = 0; i < 90; i++)
        {
            float x = -16f + i * 0.36f + HashNoise.Hash(i, 5, 17) * 0.3f;
            if (x > AnimationDemo.BankX - 0.2f && x < AnimationDemo.FarBankX + 0.2f) continue;
            float z = FrontZ + 0.2f + HashNoise.Hash(i, 6, 17) * 7f;
            // The lane is 1.6 deep, 0.8 either side of RunZ, so a shift of 1.6 always carries a
            // tuft past its far edge: z = -1.9 becomes -0.3, beyond the edge at -0.4.
            if (MathF.Abs(z - AnimationDemo.RunZ) < 0.8f) z += 1.6f;
            Add(scene, "Grass", TerrainModels.GrassTuft, TerrainModels.PlainMaterial, new Vector3(x, -0.04f, z),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 1.7f), 0.9f + HashNoise.Hash(i, 7, 17) * 0.6f);
        }
    }

    /// <summary>
    /// Terrain strips keep the default position because their profile points are already world
    /// coordinates. A missing rotation becomes Identity, as a default Quaternion is all zeros and
    /// not a valid rotation.
    /// </summary>
    private static SceneObject Add(Scene scene, string name, Mesh mesh, Material material, Vector3 at = default, Quaternion? rotation = null, float scale = 1f)
    {
        var obj = ModelObjects.Make(name, mesh, material);
        obj.LocalPosition = at;
        obj.LocalRotation = rotation ?? Quaternion.Identity;
        obj.LocalScale = new Vector3(scale);
        scene.Add(obj);
        return obj;
    }
}
