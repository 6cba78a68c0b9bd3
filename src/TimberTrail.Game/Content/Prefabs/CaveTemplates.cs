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
/// A section of the spawner's cave and the dark wall behind it. The section's origin is the middle of its tunnel: the
/// floor's top lies 4 below it, where the runner's road was, the roof's underside 4.5 above. The roof is the floor's
/// rock turned over, so each part's up axis points into the tunnel and a positive "closer" narrows it. Boulders drop
/// onto the floor from its rock spots and roll wherever the roll of the section tilts it.
/// </summary>
public static class CaveTemplates
{
    public const float Length = 16f;
    public const float FloorBelow = 4f, RoofAbove = 4.5f;
    public const float PartThickness = 6f;
    public const int RockSpots = 6;
    public const float BackWallWidth = 20f, BackWallHeight = 19f;

    private static Mesh? _floor, _roof, _wall, _stalactites;
    private static Vector2[]? _floorEdge;
    private static (Vector3[], int[])? _partSolid;

    public static Template Section(IReadOnlyList<Template> rockKinds) => new("cave section", () =>
    {
        var root = new SceneObject("cave section");
        var lower = Part(root, "Lower part", new Vector3(0f, -FloorBelow, 0f), Quaternion.Identity, _floor ??= PartMesh(underside: false));
        var upper = Part(root, "Upper part", new Vector3(0f, RoofAbove, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI), _roof ??= PartMesh(underside: true));
        PrefabParts.Model(upper, "Stalactites", _stalactites ??= Stalactites(), TerrainModels.PlainMaterial, Vector3.Zero);

        var caveObjects = new CaveObjects { upperPart = upper, lowerPart = lower };
        caveObjects.rocks.AddRange(rockKinds);
        for (int i = 0; i < RockSpots; i++)
        {
            float x = -Length * 0.5f + Length * (i + 0.5f) / RockSpots;
            caveObjects.locs.Add(PrefabParts.Child(lower, "Rock spot " + i, new Vector3(x, 1.6f, 0f)));
        }
        root.AddScript(caveObjects);
        root.AddScript<CaveCheckForRoofs>();
        return root;
    });

    /// <summary>The cave's far wall, its origin at its foot's middle, reaching up behind the roof.</summary>
    public static Template BackWall() => new("cave background", () =>
    {
        var root = new SceneObject("cave background");
        root.AddScript(new MeshRenderer(_wall ??= Wall(), TerrainModels.RockMaterial));
        return root;
    });

    private static SceneObject Part(SceneObject root, string name, Vector3 at, Quaternion turn, Mesh mesh)
    {
        var part = PrefabParts.Child(root, name, at, turn);
        part.Layer = CollisionLayers.Terrain;
        part.AddScript(new MeshRenderer(mesh, TerrainModels.RockMaterial));
        part.AddScript(ProfileCollider.Prism(_partSolid ??= ProfileCollider.PrismMesh(FloorEdge(), -PartThickness), convex: false));
        return part;
    }

    private static Vector2[] FloorEdge()
    {
        if (_floorEdge != null) return _floorEdge;
        var edge = Terrain.Edge(Length, 0.8f, t => 0.12f * MathF.Sin(t * MathF.PI * 2f), 0.08f, 400);
        for (int i = 0; i < edge.Length; i++) edge[i].X -= Length * 0.5f;
        return _floorEdge = edge;
    }

    /// <summary>
    /// How far the roof's rock is drawn past either end of its solid, and how far it rises into itself there: sections
    /// stand a little apart and each is rolled its own way, and without the overlap a notch of sky shows between two
    /// roofs, and a roof's square-cut end hangs into the corner of the view. The floor keeps to its solid, or the runner
    /// would seem to run through a ledge that is not there.
    /// </summary>
    public const float DrawnPast = 1.5f, EndRise = 2f;

    private static Vector2[] RoofEdge()
    {
        var solid = FloorEdge();
        var edge = new Vector2[solid.Length + 2];
        solid.CopyTo(edge, 1);
        edge[0] = new Vector2(solid[0].X - DrawnPast, solid[0].Y - EndRise);
        edge[^1] = new Vector2(solid[^1].X + DrawnPast, solid[^1].Y - EndRise);
        return edge;
    }

    private static Mesh PartMesh(bool underside)
    {
        var style = new ProfileStyle
        {
            Face = Palette.RockLight.Shade(0.8f), Top = underside ? Palette.RockDark : Palette.RockLight.Shade(0.85f), TopAlternate = Palette.RockDark.Shade(0.9f),
            Rim = underside ? Palette.RockDark.Shade(1.1f) : Palette.RockLight.Shade(1.12f),
            Roughness = 0.22f, LipDepth = 0.3f, RowHeight = 0.9f, MaxSegment = 0.8f, Seed = underside ? 402 : 401,
        };
        return Terrain.Extrude(underside ? "cave roof" : "cave floor", underside ? RoofEdge() : FloorEdge(), -PartThickness, style);
    }

    /// <summary>Points hanging from the roof's rock, drawn in the roof part's frame, where up points down into the tunnel.</summary>
    private static Mesh Stalactites()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 9; i++)
        {
            float x = -Length * 0.5f + 0.9f + i * (Length - 1.8f) / 8f + (HashNoise.Hash(i, 1, 410) - 0.5f) * 0.8f;
            float length = 0.4f + 0.7f * HashNoise.Hash(i, 2, 410);
            float z = -1.2f + 2.4f * HashNoise.Hash(i, 3, 410);
            b.At(new Vector3(x, length * 0.5f - 0.05f, z)).Cone(0.18f + 0.12f * HashNoise.Hash(i, 4, 410), length, 5, Palette.RockDark);
        }
        return b.Roughen(0.03f, 411).ToMesh("cave stalactites");
    }

    private static Mesh Wall()
    {
        var top = Terrain.Edge(BackWallWidth, 1.2f, t => BackWallHeight - 3f * MathF.Pow(MathF.Abs(2f * t - 1f), 2f) + 0.9f * MathF.Sin(t * 11f), 0.5f, 420);
        for (int i = 0; i < top.Length; i++) top[i].X -= BackWallWidth * 0.5f;
        var style = new ProfileStyle
        {
            Face = Palette.RockDark.Shade(0.55f), Top = Palette.RockDark.Shade(0.5f), TopAlternate = Palette.RockDark.Shade(0.45f), Rim = Palette.RockDark.Shade(0.5f),
            GloomStart = float.PositiveInfinity,
            Roughness = 0.3f, LipDepth = 0.2f, RowHeight = 1.4f, MaxSegment = 1.2f, Seed = 421,
        };
        return Terrain.Extrude("cave wall", top, 0f, style);
    }
}
