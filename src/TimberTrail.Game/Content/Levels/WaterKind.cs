using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// A stretch of water: the see-through surface, the front wall that shows its depth, the bed below and a trigger
/// volume on the water layer that splashes for whatever falls in. It does not kill by itself; put a kill
/// volume in it where the deep should.
/// </summary>
public static class WaterKind
{
    private const float WallDepth = 4.5f;

    public static void Build(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        var scene = context.Scene;
        float width = entry.Number("width"), depth = entry.Number("depth");
        float front = GroundKind.Front, back = GroundKind.Back, across = front + back;
        float centreZ = -front + across * 0.5f;

        ModelObjects.Place(scene, "Surface", WaterModels.Surface(width + 0.6f, across), WaterModels.SurfaceMaterial, new Vector3(width * 0.5f, 0f, centreZ), parent: root);
        ModelObjects.Place(scene, "Front wall", WaterModels.FrontWall(width + 0.6f, MathF.Max(WallDepth, depth)), WaterModels.BodyMaterial, new Vector3(width * 0.5f, 0f, -front), parent: root);

        var bed = new ProfileStyle { Face = Palette.RockDark, Top = new Color32(176, 160, 120), TopAlternate = new Color32(150, 140, 110), Roughness = 0.2f, Seed = 5 + entry.Index };
        ModelObjects.Place(scene, "Bed", TerrainModels.Strip("water bed", [new(-1f, -depth), new(width * 0.5f, -depth - 0.5f), new(width + 1f, -depth)], -depth - 4f, -front + 0.05f, back, bed),
            TerrainModels.RockMaterial, parent: root);

        var volume = scene.Create("Volume", root);
        volume.Layer = CollisionLayers.Water;
        volume.LocalPosition = new Vector3(width * 0.5f, -depth * 0.5f, centreZ);
        volume.AddScript(new BoxCollider { Size = new Vector3(width, depth, across), isTrigger = true });
        volume.AddScript<WaterSplash>();
    }
}
