using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.Player;
using TimberTrail.Game.World;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// A stretch of river, its origin at the left end of the surface: the rippled surface, the deep front wall, the bed
/// below, a water volume the character and splashes meet, and, a little under the surface, the kill volume.
/// </summary>
public static class WaterTemplates
{
    public const float Deep = 7f;
    public const float SurfaceBack = 6f;
    /// <summary>How far under the surface the character is lost: deep enough that a splash shows first.</summary>
    public const float KillDepth = 0.9f;

    private static readonly Dictionary<float, (Mesh surface, Mesh wall, Mesh[] bed)> Meshes = new();

    public static Template Water(float width) => new("Water", () =>
    {
        if (!Meshes.TryGetValue(width, out var m))
        {
            var bedTop = Terrain.Edge(width, 1.2f, t => -0.25f * MathF.Sin(t * MathF.PI), 0.15f, (int)width);
            m = (WaterModels.Surface(width, SurfaceBack - Terrain.Front), WaterModels.FrontWall(width, Deep),
                 StripPieces.Build("river bed", bedTop, -3f, Terrain.Front, Terrain.Back, Terrain.BareBank));
            Meshes.Add(width, m);
        }
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>("Water", CollisionLayers.Water);
        root.AddScript(new BoxCollider { Size = new Vector3(width, Deep, ProfileCollider.HalfDepth * 2f), Center = new Vector3(width * 0.5f, -Deep * 0.5f, 0f), isTrigger = true });
        root.AddScript<WaterSplash>();
        PrefabParts.Model(root, "Surface", m.surface, WaterModels.SurfaceMaterial, new Vector3(width * 0.5f, -0.05f, (Terrain.Front + SurfaceBack) * 0.5f));
        PrefabParts.Model(root, "Front", m.wall, WaterModels.BodyMaterial, new Vector3(width * 0.5f, -0.05f, Terrain.Front));
        var bed = PrefabParts.Model(root, "Bed", m.bed[0], TerrainModels.GrassMaterial, new Vector3(0f, -Deep, 0f));
        for (int i = 1; i < m.bed.Length; i++) bed.AddScript(new MeshRenderer(m.bed[i], TerrainModels.GrassMaterial));

        var kill = PrefabParts.Child(root, "Kill volume", new Vector3(width * 0.5f, -KillDepth - 2f, 0f));
        kill.Layer = CollisionLayers.Zones;
        kill.AddScript(new BoxCollider { Size = new Vector3(width, 4f, ProfileCollider.HalfDepth * 2f), isTrigger = true });
        kill.AddScript(new KillPlayer { cause = CauseOfDeath.Water });
        return root;
    });
}
