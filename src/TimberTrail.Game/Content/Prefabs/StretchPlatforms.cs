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
/// The rock platforms of the endless stretch: floating slabs with a grassy top, a rough keel of rock and a few hanging
/// roots. The origin is the left end of the top edge. Each carries an item spot in the middle of its top, three
/// decorations of which one shows, and a box on the free-space layer inside its top, the one collider the spawner's
/// free-space test tolerates.
/// </summary>
public static class StretchPlatforms
{
    /// <summary>Top width and keel depth of the small platforms, then of the big ones.</summary>
    public static readonly (float width, float keel)[] Small = [(3.6f, 1.4f), (5f, 1.8f), (6.4f, 2.1f)];
    public static readonly (float width, float keel)[] Big = [(9f, 2.6f), (12f, 3.2f)];

    /// <summary>How deep the walkable slab is; the keel below it only shows, so a runner passing under has headroom.</summary>
    public const float SlabDepth = 0.9f;

    public const string ItemSpotName = "Item spot";

    private static readonly Dictionary<int, (Mesh top, Mesh keel, Vector2[] edge, (Vector3[], int[]) solid)> Meshes = new();
    private static readonly Mesh?[] Boulders = new Mesh?[20];

    public static List<Template> Rocks() => Set(Small, 0);

    public static List<Template> RocksBig() => Set(Big, 10);

    private static List<Template> Set((float width, float keel)[] sizes, int seedBase)
    {
        var list = new List<Template>(sizes.Length);
        for (int i = 0; i < sizes.Length; i++)
        {
            int seed = seedBase + i;
            var (width, keel) = sizes[i];
            list.Add(new Template("platform " + width, () => Build(width, keel, seed)));
        }
        return list;
    }

    private static SceneObject Build(float width, float keel, int seed)
    {
        if (!Meshes.TryGetValue(seed, out var m))
        {
            var edge = Terrain.Edge(width, 0.7f, t => -0.3f * MathF.Pow(MathF.Abs(2f * t - 1f), 5f), 0.06f, 300 + seed);
            m = (Terrain.Extrude("platform top " + seed, edge, -SlabDepth, Terrain.Rock(310 + seed)), Keel(width, keel, seed), edge,
                ProfileCollider.PrismMesh(edge, -SlabDepth));
            Meshes.Add(seed, m);
        }
        var root = new SceneObject("platform") { Layer = CollisionLayers.Terrain };
        root.AddScript(new MeshRenderer(m.top, TerrainModels.RockMaterial));
        PrefabParts.Model(root, "Keel", m.keel, TerrainModels.RockMaterial, Vector3.Zero);
        root.AddScript(ProfileCollider.Prism(m.solid, convex: false));

        PrefabParts.FreeSpace(root, new Vector3(width * 0.5f, -SlabDepth * 0.5f - 0.05f, 0f),
            new BoxCollider { Size = new Vector3(width, SlabDepth * 0.7f, ProfileCollider.HalfDepth) });

        var spot = PrefabParts.Child(root, ItemSpotName, new Vector3(width * 0.5f, PrefabParts.HeightAt(m.edge, width * 0.5f), 0f), Quaternion.Identity);
        var handler = new ObstacleHandler { animalLoc = spot };
        handler.props.AddRange(Props(root, m.edge, width, seed));
        root.AddScript(handler);
        return root;
    }

    /// <summary>A pine, a boulder or a tuft of grass, toward the far end so the item in the middle stays in view.</summary>
    private static SceneObject[] Props(SceneObject root, Vector2[] edge, float width, int seed)
    {
        float x = width * (0.72f + 0.12f * HashNoise.Hash(seed, 1, 320));
        float y = PrefabParts.HeightAt(edge, x) - 0.05f;
        var behind = new Vector3(x, y, 0.9f);
        var pine = PrefabParts.Model(root, "Pine", width > 4f ? TerrainModels.Pine : TerrainModels.SmallPine, TerrainModels.PlainMaterial, behind,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, seed), 0.9f);
        var stone = PrefabParts.Model(root, "Boulder", Boulders[seed] ??= TerrainModels.Rock(330 + seed, 0.7f), TerrainModels.RockMaterial, new Vector3(x, y + 0.15f, 0.5f));
        var grass = PrefabParts.Child(root, "Grass", Vector3.Zero);
        ReadOnlySpan<Vector2> line = [new(x - 0.7f, y + 0.05f), new(x + 0.7f, y + 0.05f)];
        PrefabParts.Tufts(grass, line, 4, 340 + seed);
        return [pine, stone, grass];
    }

    /// <summary>The rough underside: overlapping squashed boulders tapering to a point, with roots hanging from the edges.</summary>
    private static Mesh Keel(float width, float depth, int seed)
    {
        var b = new MeshBuilder();
        int lumps = Math.Max(3, (int)(width / 1.3f));
        for (int i = 0; i < lumps; i++)
        {
            float t = (i + 0.5f) / lumps;
            float sag = MathF.Sin(t * MathF.PI);
            float r = 0.55f + 0.35f * sag + 0.15f * HashNoise.Hash(i, 1, 350 + seed);
            float y = -SlabDepth - (depth - SlabDepth) * sag * 0.6f + r * 0.35f;
            float z = 1.1f + 0.5f * HashNoise.Hash(i, 2, 350 + seed);
            var color = i % 2 == 0 ? Palette.RockDark : Palette.RockLight.Shade(0.9f);
            b.At(new Vector3(width * t, y, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i), new Vector3(1.3f, 0.9f, 2.2f)).Sphere(r, 7, 5, color);
        }
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        b.At(new Vector3(width * 0.5f, -depth * 0.75f, 1.2f), down).Cone(0.55f, depth * 0.5f, 6, Palette.RockDark);
        for (int i = 0; i < 3; i++)
        {
            float x = width * (0.2f + 0.3f * i + 0.1f * HashNoise.Hash(i, 3, 360 + seed));
            float length = 0.5f + 0.7f * HashNoise.Hash(i, 4, 360 + seed);
            b.At(new Vector3(x, -SlabDepth - length * 0.4f, -1.2f), down).Cone(0.05f, length, 4, Palette.Earth);
        }
        return b.Roughen(0.06f, 370 + seed).ToMesh("platform keel " + seed);
    }
}
