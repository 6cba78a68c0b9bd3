/*
 * Builds the still land of the stretch once, before the run. Build lays a terrain strip with a box
 * collider and a row of pines, then makes two copies of the backdrop side by side. It returns them
 * as rear and front, the order StretchDemoLeapfrog needs to take turns with them.
 */
using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Content.World;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Stretch;

/// <summary>The stretch's fixed land: the grassy start the runner sets off from, with pines, and the far landscape in two copies that take turns.</summary>
public static class StretchDemoScenery
{
    /// <summary>
    /// StretchDemoLeapfrog moves a copy on by its own width field, so the two values must agree or
    /// the copies gap or overlap.
    /// </summary>
    public const float BackdropWidth = 200f;
    private const float Bottom = -9f, Front = 1.6f, Back = 6f;

    public static (SceneObject back, SceneObject front) Build(Scene scene, float z, float left, float right)
    {
        var style = new ProfileStyle { Roughness = 0.03f, LipDepth = 0.4f, Seed = 61 };
        var mesh = TerrainModels.Strip("start ground", [new(left, 0f), new(right, 0f), new(right + 0.8f, -1.2f), new(right + 1.2f, -3f)], Bottom, z - Front, z + Back, style);
        var ground = ModelObjects.Place(scene, "Start ground", mesh, TerrainModels.GrassMaterial);
        var body = scene.Create("Start ground body", ground);
        body.Layer = CollisionLayers.Terrain;
        // The box spans Bottom to 0 in height, centre -4.5 and size 9, so its top is level with
        // the strip's flat part; it ends at right, short of the mesh's sloping lip.
        body.LocalPosition = new Vector3((left + right) * 0.5f, Bottom * 0.5f, z + (Back - Front) * 0.5f);
        body.AddScript(new BoxCollider { Size = new Vector3(right - left, -Bottom, Front + Back) });
        for (int i = 0; i < 10; i++)
        {
            float x = left + 4f + i * (right - left - 6f) / 10f + HashNoise.Hash(i, 1, 62);
            ModelObjects.Place(scene, "Pine", i % 3 == 0 ? TerrainModels.SmallPine : TerrainModels.Pine, TerrainModels.PlainMaterial,
                new Vector3(x, -0.05f, z + 2.4f + 3f * HashNoise.Hash(i, 2, 62)), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i));
        }

        var back = scene.Create("Far landscape A");
        Backdrop.Build(scene, z, 0f, BackdropWidth, back);
        // Built around x 0 and moved afterwards through the parent, so both copies share one
        // layout.
        back.Position = new Vector3(left - 40f, 0f, 0f);
        var front = scene.Create("Far landscape B");
        Backdrop.Build(scene, z, 0f, BackdropWidth, front);
        front.Position = new Vector3(left - 40f + BackdropWidth, 0f, 0f);
        return (back, front);
    }
}
