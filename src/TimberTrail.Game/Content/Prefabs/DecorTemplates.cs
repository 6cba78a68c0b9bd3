/*
 * Builds scenery as templates whose delegates make a new root and hang its look on it at each
 * build. Bush and stone meshes are made on first use and kept in static arrays, so objects of one
 * variant share a mesh and a change to it would show on all of them. Grass instead builds both of
 * its looks as children and leaves the choice to a script.
 */
using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.World;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>Decoration without collision, each with its origin where it meets the ground: pines, bushes, grass and stones.</summary>
public static class DecorTemplates
{
    private static readonly Mesh?[] Bushes = new Mesh?[3];
    private static readonly Mesh?[] Stones = new Mesh?[3];

    public static Template Tree(bool small) => new(small ? "Small tree" : "Tree", () =>
    {
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>(small ? "Small tree" : "Tree");
        root.AddScript(new MeshRenderer(small ? TerrainModels.SmallPine : TerrainModels.Pine, TerrainModels.PlainMaterial));
        return root;
    });

    /// <summary>A round bush, one of three shapes.</summary>
    public static Template Bush(int variant) => new("Bush", () =>
    {
        // Folds the number into 0..2, so 4 and -4 both give shape 1; the array's length sets how
        // many shapes there are.
        int v = Math.Abs(variant) % Bushes.Length;
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>("Bush");
        root.AddScript(new MeshRenderer(Bushes[v] ??= BuildBush(v), TerrainModels.PlainMaterial));
        return root;
    });

    /// <summary>A patch of grass that shows one of two looks or none, chosen when it appears.</summary>
    public static Template Grass() => new("Grass", () =>
    {
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>("Grass");
        var few = PrefabParts.Child(root, "Grass 1", Vector3.Zero);
        ReadOnlySpan<Vector2> line = [new(-0.6f, 0f), new(0.6f, 0f)];
        // Both looks spread their tufts over the same flat 1.2 unit line centred on the root,
        // three here and six in the other.
        PrefabParts.Tufts(few, line, 3, 71);
        var many = PrefabParts.Child(root, "Grass 2", Vector3.Zero);
        PrefabParts.Tufts(many, line, 6, 72);
        root.AddScript(new GrassRandom { grass1 = few, grass2 = many });
        return root;
    });

    public static Template Stone(int variant) => new("Stone", () =>
    {
        int v = Math.Abs(variant) % Stones.Length;
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>("Stone");
        // Variants 0, 1 and 2 come out with sizes 0.5, 0.8 and 1.1.
        root.AddScript(new MeshRenderer(Stones[v] ??= TerrainModels.Rock(v * 5 + 2, 0.5f + 0.3f * v), TerrainModels.RockMaterial));
        return root;
    });

    private static Mesh BuildBush(int v)
    {
        var b = new MeshBuilder();
        int balls = 3 + v;
        for (int i = 0; i < balls; i++)
        {
            // Centres the row on the origin: three balls stand at -0.42, 0 and 0.42.
            float x = (i - (balls - 1) * 0.5f) * 0.42f;
            float r = 0.38f + 0.16f * HashNoise.Hash(i, v, 81);
            var color = i % 2 == 0 ? Palette.GrassDark : Palette.GrassDark.Shade(0.85f);
            // The centre sits at 0.8r while the squashed half-height is 0.85r, so each ball dips
            // 0.05r into the ground and shows no gap.
            b.At(new Vector3(x, r * 0.8f, 0.1f * (i % 2)), scale: new Vector3(1f, 0.85f, 1f)).Sphere(r, 7, 5, color);
        }
        return b.Roughen(0.05f, 82 + v).ToMesh("bush " + v);
    }
}
