using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Content.World;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using static TimberTrail.Demos.Road.RoadDemo;

namespace TimberTrail.Demos.Road;

/// <summary>The proving ground's land and water, in the look of the render reference: grassy cliffs, a river, pines, hills and mountains.</summary>
public static class RoadDemoScenery
{
    private const float Bottom = -9f;
    private const float Front = 1.6f, Back = 6f;
    // The beds' rough faces bulge up to 0.3 towards the camera; set back this far they stay behind the cliffs' faces.
    private const float BedInset = 0.4f;
    public const float PlaneLeft = -30f, PlaneRight = 110f;

    public static void Build(Scene scene, float z)
    {
        Cliff(scene, "Start cliff", -30f, GapLeft, 0f, z, 21);
        Cliff(scene, "Upper cliff", GapRight, WaterLeft, UpperTop, z, 22);
        Cliff(scene, "Far bank", WaterRight, PlaneRight, FarTop, z, 23);
        var bed = new ProfileStyle { Face = Palette.RockDark, Top = new Color32(176, 160, 120), TopAlternate = new Color32(150, 140, 110), Rim = new Color32(194, 178, 136), Roughness = 0.2f, Seed = 5 };
        var ravine = ModelObjects.Place(scene, "Ravine floor", TerrainModels.Strip("ravine floor", [new(GapLeft - 1, -5.5f), new(GapRight + 1, -5.8f)], Bottom, z - Front + BedInset, z + Back, bed), TerrainModels.RockMaterial);
        Ground(scene, ravine, GapLeft - 1, GapRight + 1, -5.65f, z);
        var river = ModelObjects.Place(scene, "River bed", TerrainModels.Strip("river bed", [new(WaterLeft - 1, -3.4f), new((WaterLeft + WaterRight) * 0.5f, -4f), new(WaterRight + 1, -3.3f)], Bottom, z - Front + BedInset, z + Back, bed), TerrainModels.RockMaterial);
        Ground(scene, river, WaterLeft - 1, WaterRight + 1, -3.7f, z);
        Water(scene, z);
        Backdrop.Build(scene, z, PlaneLeft, PlaneRight);
        Plants(scene, z);
    }

    private static float TopAt(float x) => x < GapLeft ? 0f : x < WaterLeft ? UpperTop : FarTop;

    /// <summary>A cliff: its mesh, and a solid box of terrain whose top is the walkable ground.</summary>
    private static void Cliff(Scene scene, string name, float left, float right, float top, float z, int seed)
    {
        var style = new ProfileStyle { Roughness = 0.03f, LipDepth = 0.4f, Seed = seed };
        var mesh = TerrainModels.Strip(name, [new(left, top), new(right, top)], Bottom, z - Front, z + Back, style);
        Ground(scene, ModelObjects.Place(scene, name, mesh, TerrainModels.GrassMaterial), left, right, top, z);
    }

    /// <summary>The solid terrain under a mesh, so the runner stands on it and a fallen body comes to rest on it.</summary>
    private static void Ground(Scene scene, SceneObject mesh, float left, float right, float top, float z)
    {
        var body = scene.Create(mesh.Name + " ground", mesh);
        body.Layer = CollisionLayers.Terrain;
        body.LocalPosition = new Vector3((left + right) * 0.5f, (top + Bottom) * 0.5f, z + (Back - Front) * 0.5f);
        body.AddScript(new BoxCollider { Size = new Vector3(right - left, top - Bottom, Front + Back) });
    }

    private static void Water(Scene scene, float z)
    {
        float width = WaterRight - WaterLeft + 0.6f, depth = Front + Back;
        var centre = new Vector3((WaterLeft + WaterRight) * 0.5f, WaterLevel, z - Front + depth * 0.5f);
        ModelObjects.Place(scene, "Water", WaterModels.Surface(width, depth), WaterModels.SurfaceMaterial, centre);
        ModelObjects.Place(scene, "Water wall", WaterModels.FrontWall(width, 4.5f), WaterModels.BodyMaterial, new Vector3(centre.X, WaterLevel, z - Front));
    }

    /// <summary>Pines and grass behind the lane; none over the gap or the water, none in the runner's way.</summary>
    private static void Plants(Scene scene, float z)
    {
        for (int i = 0; i < 60; i++)
        {
            float x = -20 + i * 1.6f + HashNoise.Hash(i, 4, 9) * 0.8f;
            if (OverOpenGround(x, 0.8f)) continue;
            var mesh = HashNoise.Hash(i, 6, 9) < 0.45f ? TerrainModels.SmallPine : TerrainModels.Pine;
            ModelObjects.Place(scene, "Pine", mesh, TerrainModels.PlainMaterial, new Vector3(x, TopAt(x) - 0.05f, z + 2.4f + HashNoise.Hash(i, 5, 9) * 3f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, i));
        }
        for (int i = 0; i < 200; i++)
        {
            float x = -20 + i * 0.5f + HashNoise.Hash(i, 7, 9) * 0.4f;
            if (OverOpenGround(x, 0.2f)) continue;
            float dz = -Front + 0.15f + HashNoise.Hash(i, 8, 9) * 4f;
            if (MathF.Abs(dz) < 0.75f) dz += 1.5f;
            ModelObjects.Place(scene, "Grass", TerrainModels.GrassTuft, TerrainModels.PlainMaterial, new Vector3(x, TopAt(x) - 0.04f, z + dz),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 1.7f), 0.9f + HashNoise.Hash(i, 9, 9) * 0.6f);
        }
    }

    private static bool OverOpenGround(float x, float margin) =>
        (x > GapLeft - margin && x < GapRight + margin) || (x > WaterLeft - margin && x < WaterRight + margin);

}
