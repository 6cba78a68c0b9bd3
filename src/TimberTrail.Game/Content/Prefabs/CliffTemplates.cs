using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.World;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The five rock cliffs and the cave roof. A cliff's origin is the left end of its top edge, so a level places it by
/// where its walkable top begins; it reaches deep enough that the camera never sees its foot.
/// </summary>
public static class CliffTemplates
{
    /// <summary>Width and depth below the top of cliffs 1 to 5: a ledge, a block, a pillar, a shelf and a long wall.</summary>
    public static readonly (float width, float height, int tufts)[] Sizes =
    [
        (4f, 7f, 5),
        (6.5f, 9f, 7),
        (2.6f, 11f, 3),
        (9f, 8f, 9),
        (14f, 12f, 13),
    ];

    public const float RoofWidth = 10f, RoofThickness = 7f;

    /// <summary>How far a roof's rock is drawn past either end of its solid, and how far it rises into itself there.</summary>
    public const float RoofEndPast = 1f, RoofEndRise = 1.6f;

    private static readonly Mesh?[] Meshes = new Mesh?[Sizes.Length];
    private static readonly Vector2[]?[] Tops = new Vector2[]?[Sizes.Length];
    private static Mesh? _roof, _stalactites;

    /// <summary>Cliff <paramref name="n"/>, 1 to 5.</summary>
    public static Template Cliff(int n)
    {
        if (n < 1 || n > Sizes.Length) throw new ArgumentOutOfRangeException(nameof(n), n, "Cliffs are numbered 1 to 5.");
        return new Template("cliff" + n, () => BuildCliff(n - 1));
    }

    public static Vector2[] Top(int index)
    {
        var (width, _, _) = Sizes[index];
        // Rounded shoulders: a cliff's edge breaks away a little rather than ending in a knife edge.
        return Tops[index] ??= Terrain.Edge(width, 0.8f, t => -0.35f * MathF.Pow(MathF.Abs(2f * t - 1f), 6f), 0.08f, 20 + index);
    }

    private static SceneObject BuildCliff(int index)
    {
        var (_, height, tufts) = Sizes[index];
        var top = Top(index);
        var root = PrefabParts.Root<PrefabRockSettings>("cliff" + (index + 1), CollisionLayers.Terrain);
        root.AddScript(new MeshRenderer(Meshes[index] ??= Terrain.Extrude("cliff " + (index + 1), top, -height, Terrain.Rock(30 + index)), TerrainModels.RockMaterial));
        root.AddScript(ProfileCollider.Prism(top, -height, convex: false));
        var rock = new RockGrass();
        rock.grasses.AddRange(PrefabParts.Tufts(root, top, tufts, 40 + index));
        root.AddScript(rock);
        return root;
    }

    /// <summary>A cave roof: its origin the left end of its underside, the rock rising out of view above it, with a few stalactites.</summary>
    public static Template Roof() => new("roof", () =>
    {
        var root = PrefabParts.Root<PrefabRoofSettings>("roof", CollisionLayers.Terrain);
        root.AddScript(new MeshRenderer(_roof ??= BuildRoofMesh(), TerrainModels.RockMaterial));
        PrefabParts.Model(root, "Stalactites", _stalactites ??= BuildStalactites(), TerrainModels.PlainMaterial, Vector3.Zero);
        root.AddScript(new TimberTrail.Platform.Physics.BoxCollider
        {
            Size = new Vector3(RoofWidth, RoofThickness, ProfileCollider.HalfDepth * 2f),
            Center = new Vector3(RoofWidth * 0.5f, RoofThickness * 0.5f, 0f),
        });
        return root;
    });

    private static Mesh BuildRoofMesh()
    {
        // Extruded as ground in x -w..0 and turned half round about the view axis: the turf edge becomes a ragged underside.
        // Past either end of its solid the rock rises into itself, so the roof ends in a rounded shoulder and no
        // square-cut slab hangs into the corner of the view.
        var solid = Terrain.Edge(RoofWidth, 0.7f, t => 0.25f * MathF.Sin(t * MathF.PI * 3f), 0.12f, 50);
        var edge = new Vector2[solid.Length + 2];
        solid.CopyTo(edge, 1);
        edge[0] = new Vector2(-RoofEndPast, solid[0].Y - RoofEndRise);
        edge[^1] = new Vector2(RoofWidth + RoofEndPast, solid[^1].Y - RoofEndRise);
        for (int i = 0; i < edge.Length; i++) edge[i].X -= RoofWidth;
        var flip = Matrix4x4.CreateRotationZ(MathF.PI);
        return Terrain.Extrude("cave roof", edge, -RoofThickness, Terrain.Rock(51, underside: true), flip);
    }

    private static Mesh BuildStalactites()
    {
        var b = new MeshBuilder();
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        for (int i = 0; i < 7; i++)
        {
            float x = 0.8f + i * (RoofWidth - 1.6f) / 6f + (HashNoise.Hash(i, 1, 52) - 0.5f) * 0.6f;
            float length = 0.35f + 0.5f * HashNoise.Hash(i, 2, 52);
            float z = -1.3f + 0.9f * HashNoise.Hash(i, 3, 52);
            b.At(new Vector3(x, -length * 0.5f + 0.1f, z), down).Cone(0.16f + 0.1f * HashNoise.Hash(i, 4, 52), length, 5, Palette.RockDark);
        }
        return b.Roughen(0.03f, 53).ToMesh("stalactites");
    }
}
