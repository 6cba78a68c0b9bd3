using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.World;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The ground pieces. Each origin is the left end of its top edge at height 0. Each carries a convex mesh collider
/// on the terrain layer: a placeholder switches it off (scenery) or keeps it, made exact unless it asks for the hull.
/// </summary>
public static class GroundTemplates
{
    private static readonly Dictionary<string, (Mesh mesh, Vector2[] top, float bottom)> Shapes = new();

    /// <summary>A long sandy shore that runs down into the water on its right.</summary>
    public static Template LongBeach() => Piece("longBeach", 30f, 9f, t => t < 0.75f ? 0.15f * MathF.Sin(t * 9f) : -2.2f * Smooth((t - 0.75f) / 0.25f), Terrain.Beach, 0);

    /// <summary>A small round island to stand on between two stretches of water.</summary>
    public static Template Island() => Piece("island", 7f, 5f, t => 0.6f * MathF.Sin(t * MathF.PI) - 0.9f * MathF.Pow(MathF.Abs(2f * t - 1f), 8f), Terrain.Turf, 6);

    public static Template FlatTerrain() => Piece("flatTerrain", 20f, 9f, t => 0.06f * MathF.Sin(t * 17f), Terrain.Turf, 12);

    /// <summary>Grass falling away to a river on the right; the bare kind is earth all over.</summary>
    public static Template RiverBank(bool grass) => Piece(grass ? "riverBankGrass" : "riverBank", 10f, 9f,
        t => t < 0.55f ? 0f : -2.6f * Smooth((t - 0.55f) / 0.45f), grass ? Terrain.Turf : Terrain.BareBank, grass ? 8 : 0);

    public static Template Hill() => Piece("hill", 16f, 9f, t => 3f * Smooth(1f - MathF.Abs(2f * t - 1f)), Terrain.Turf, 10);

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static Template Piece(string name, float width, float depth, Func<float, float> shape, ProfileStyle style, int tufts) =>
        new(name, () =>
        {
            if (!Shapes.TryGetValue(name, out var s))
            {
                var top = Terrain.Edge(width, 0.9f, shape, 0.05f, name.Length * 7);
                s = (Terrain.Extrude(name, top, -depth, style), top, -depth);
                Shapes.Add(name, s);
            }
            var root = PrefabParts.Root<PrefabGroundSettings>(name, CollisionLayers.Terrain);
            root.AddScript(new MeshRenderer(s.mesh, TerrainModels.GrassMaterial));
            root.AddScript(ProfileCollider.Prism(s.top, s.bottom, convex: true));
            PrefabParts.Tufts(root, s.top, tufts, name.Length * 13);
            return root;
        });
}
