/*
 * Fills a ground strip with instances whose model, place and turn follow from the loop index
 * alone, so repeated runs draw the same layout and their timings can be compared. A still camera
 * then looks over the strip and carries the frame meter, which times the frames once the scene
 * runs.
 */
using System.Numerics;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Render;

/// <summary>
/// The drawing budget's yardstick: 600 mesh instances in view at once (logs, coins, rocks, pines and grass) over a
/// strip of ground, from a still camera, with the frame meter running.
/// </summary>
public sealed class RenderDemoStress : ISceneBuilder
{
    public const int Instances = 600;

    public string Name => "RenderDemoStress";

    public void Build(Scene scene)
    {
        var ground = scene.Create("Ground");
        ground.AddScript(new MeshRenderer(TerrainModels.Strip("stress ground", [new(-14, 0), new(0, 0.2f), new(14, 0)], -6f, -1.6f, 8f), TerrainModels.GrassMaterial));
        // Made before the loop, so the rock instances share these meshes instead of building one
        // each.
        var rocks = new[] { TerrainModels.Rock(1, 0.6f), TerrainModels.Rock(2, 0.6f), TerrainModels.Rock(3, 0.6f), TerrainModels.Rock(4, 0.6f) };
        for (int i = 0; i < Instances; i++)
        {
            int kind = i % 6;
            // Six kinds share a column and 25 columns fill a row, so 150 instances make a row and
            // 600 make four. For i = 157, kind is 1, column 1 and row 1, giving x = -10.1 and z =
            // 1.3.
            float x = -11f + (i / 6 % 25) * 0.9f;
            float z = -1f + (i / 150) * 2f + kind * 0.3f;
            var (mesh, material, y) = kind switch
            {
                0 or 1 => (LogModel.Mesh, LogModel.Material, 0.5f),
                2 => (CoinModel.Mesh, CoinModel.Material, 1.4f),
                3 => (rocks[i % 4], TerrainModels.RockMaterial, 0.3f),
                4 => (TerrainModels.SmallPine, TerrainModels.PlainMaterial, 0f),
                _ => (TerrainModels.GrassTuft, TerrainModels.PlainMaterial, 0f),
            };
            var obj = scene.Create("Instance " + i);
            // Each row further from the camera stands 0.4 higher, 1.2 for the last.
            obj.LocalPosition = new Vector3(x, y + (i / 150) * 0.4f, z);
            obj.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.37f);
            obj.AddScript(new MeshRenderer(mesh, material));
            if (kind == 2) obj.AddScript<RenderDemoCoin>().SparkleEvery = float.MaxValue;
        }
        var cam = CameraKit.Create(scene, "Main Camera", new Vector3(0, 3.5f, -14f));
        cam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 9f * MathF.PI / 180f);
        cam.AddScript<RenderDemoFrameMeter>();
    }
}
