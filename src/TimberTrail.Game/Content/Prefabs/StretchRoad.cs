using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.World;
using TimberTrail.Game.World.Stretch;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The pieces of the stretch's endless road. A road section is a reach of open sea, its origin 4 below the road's
/// height at its left end: the water, sea stacks behind the lane, a shift trigger halfway along, a roof of rock high
/// over it and the end marker where the next section joins. The end section is the shore that closes the road; the
/// finish cliff carries the level's end arch; the end marker is a signpost.
/// </summary>
public static class StretchRoad
{
    public const float SectionLength = 40f;
    /// <summary>
    /// Run a shift trigger covers from a section's middle on. A runner set down further along the road at once (a
    /// demo putting its immune runner back on the drawn road, up to 14 units on) still lands in it rather than
    /// passing a thin trigger unseen, which left the sea ending under the runner.
    /// </summary>
    public const float ShiftReach = 16f;
    /// <summary>The road's height over a section's origin: where the runner runs.</summary>
    public const float RoadHeight = 4f;
    public const float SeaBelowRoad = 1.2f;
    public const float RoofOverRoad = 11f;
    public const float EndLength = 30f;
    public const float FinishLength = 44f, FinishTop = 1f, FinishArchAt = 14f;
    /// <summary>The finish cliff stands this far behind the running plane; its rock is drawn forward by as much.</summary>
    public const float FinishDepth = 1.8f;

    public const string EndMarkerName = "End marker";

    private static Mesh? _stack, _shore, _finish, _sign;
    private static Vector2[]? _shoreTop, _finishTop;

    /// <summary>A road section built in the scene, inactive until the road manager switches it on.</summary>
    public static SceneObject Section(Scene scene, string name, Vector3 origin, int seed)
    {
        var root = scene.Create(name, active: false);
        root.Position = origin;
        WaterTemplates.Water(SectionLength + 0.6f).Clone(origin + new Vector3(-0.3f, RoadHeight - SeaBelowRoad, 0f), Quaternion.Identity, root);
        for (int i = 0; i < 3; i++)
        {
            float x = SectionLength * (i + 0.3f + 0.4f * HashNoise.Hash(i, 1, 500 + seed)) / 3f;
            float s = 0.8f + 0.6f * HashNoise.Hash(i, 2, 500 + seed);
            ModelObjects.Place(scene, "Sea stack", _stack ??= SeaStack(), TerrainModels.RockMaterial,
                new Vector3(x, RoadHeight - SeaBelowRoad - 0.4f, 5f + 4f * HashNoise.Hash(i, 3, 500 + seed)),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, i + seed), s, root);
        }
        var trigger = scene.Create("Shift trigger", root);
        trigger.Position = origin + new Vector3(SectionLength * 0.5f, RoadHeight + 2f, 0f);
        trigger.Layer = CollisionLayers.Zones;
        trigger.AddScript(new BoxCollider
        {
            Size = new Vector3(ShiftReach, 16f, ProfileCollider.HalfDepth * 2f),
            Center = new Vector3(ShiftReach * 0.5f, 0f, 0f),
            isTrigger = true,
        });
        trigger.AddScript<ShiftRoad>();
        var end = scene.Create(EndMarkerName, root);
        end.Position = origin + new Vector3(SectionLength, 0f, 0f);
        return root;
    }

    /// <summary>The roof of a section, high over the middle of its road.</summary>
    public static SceneObject Roof(SceneObject section) =>
        CliffTemplates.Roof().Clone(section.Position + new Vector3(SectionLength * 0.5f - CliffTemplates.RoofWidth * 0.5f, RoadHeight + RoofOverRoad, 0f), Quaternion.Identity, section);

    /// <summary>The shore that closes the road, its origin like a section's.</summary>
    public static SceneObject EndSection(Scene scene, Vector3 origin)
    {
        var top = _shoreTop ??= Terrain.Edge(EndLength, 0.9f, t => 0.4f * MathF.Sin(t * MathF.PI), 0.1f, 510);
        var root = scene.Create("End section");
        root.Position = origin;
        var ground = scene.Create("Shore", root);
        ground.LocalPosition = new Vector3(0f, RoadHeight, 0f);
        ground.Layer = CollisionLayers.Terrain;
        ground.AddScript(new MeshRenderer(_shore ??= Terrain.Extrude("shore", top, -10f, Terrain.Turf), TerrainModels.GrassMaterial));
        ground.AddScript(ProfileCollider.Prism(top, -10f, convex: false));
        return root;
    }

    /// <summary>The finish: a long grassy cliff with the end arch on it, off until the spawner puts it ahead of the runner.</summary>
    public static SceneObject FinishCliff(Scene scene)
    {
        var top = _finishTop ??= Terrain.Edge(FinishLength, 0.9f, t => 0.25f * MathF.Sin(t * MathF.PI * 2f), 0.08f, 520);
        var root = scene.Create("Finish cliff", active: false);
        var ground = scene.Create("Cliff", root);
        ground.LocalPosition = new Vector3(0f, FinishTop, -FinishDepth);
        ground.Layer = CollisionLayers.Terrain;
        ground.AddScript(new MeshRenderer(_finish ??= Terrain.Extrude("finish cliff", top, -12f, Terrain.Turf), TerrainModels.GrassMaterial));
        ground.AddScript(ProfileCollider.Prism(top, -12f, convex: false));
        ZoneTemplates.Finish().Clone(root.Position + new Vector3(FinishArchAt, FinishTop + PrefabParts.HeightAt(top, FinishArchAt), -FinishDepth), Quaternion.Identity, root);
        return root;
    }

    /// <summary>A wooden signpost with a checkered board: where the stretch ends.</summary>
    public static SceneObject EndMarker(Scene scene, Vector3 at) =>
        ModelObjects.Place(scene, "End marker", _sign ??= Signpost(), LogModel.Material, at);

    private static Mesh SeaStack()
    {
        var b = new MeshBuilder();
        b.At(new Vector3(0f, 1.2f, 0f), scale: new Vector3(1f, 1.6f, 1f)).Sphere(1.1f, 7, 6, Palette.RockLight);
        b.At(new Vector3(0.5f, 2.8f, 0.2f), scale: new Vector3(0.8f, 1.2f, 0.8f)).Sphere(0.8f, 6, 5, Palette.RockDark);
        b.At(new Vector3(0.4f, 3.7f, 0.2f), scale: new Vector3(1f, 0.35f, 1f)).Sphere(0.75f, 6, 4, Palette.GrassDark);
        return b.Roughen(0.12f, 530).ToMesh("sea stack");
    }

    private static Mesh Signpost()
    {
        var b = new MeshBuilder();
        b.At(new Vector3(0f, 1.1f, 0.4f)).Cylinder(0.09f, 2.2f, 7, Palette.Log, Palette.LogRings, Palette.Log.Shade(0.75f), smooth: false);
        const int cells = 4;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < cells; i++)
                b.At(new Vector3(-0.45f + (i + 0.5f) * 0.225f, 1.85f - row * 0.225f, 0.3f))
                    .Box(new Vector3(0.225f, 0.225f, 0.05f), (i + row) % 2 == 0 ? Palette.Foam : Palette.Danger);
        return b.ToMesh("end signpost");
    }
}
