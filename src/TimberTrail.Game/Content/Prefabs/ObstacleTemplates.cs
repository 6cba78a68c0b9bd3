using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The physical obstacles: the boulder that rolls at the runner and kills it, the small stone and the crate that
/// are knocked out of the way, the plank bridge that shatters under the first thing to touch it, and the row of
/// sharpened stakes that kills on touch.
/// </summary>
public static class ObstacleTemplates
{
    public const float RockMass = 12f;
    public const float StoneMass = 0.4f;
    public const float CrateMass = 0.6f;
    public const float CrateSize = 0.7f;
    public const float PieceMass = 0.5f;
    public const float PlankThickness = 0.18f;

    private static readonly Color32 StakeTip = new(225, 205, 170);
    private static Material? stakesMaterial;

    private static Material Stakes => stakesMaterial ??= new Material("stakes");

    public static RockHandler DressRollingRock(SceneObject root, float size, float force, bool setTorque)
    {
        root.Layer = CollisionLayers.Hazards;
        root.AddScript(new MeshRenderer(RoundRock(size), TerrainModels.RockMaterial));
        root.AddScript(new BlobShadow { Radius = size * 0.55f });
        root.AddScript(new SphereCollider { Radius = size * 0.5f, Friction = 0.9f });
        // Barely damped: a boulder keeps rolling until the slope or the road stops it.
        root.AddScript(new Rigidbody { mass = RockMass * size * size * size, LinearDamping = 0.001f, AngularDamping = 0.002f });
        root.AddScript<AudioSource>();
        root.AddScript<EnemyDetectorRB>();
        return root.AddScript(new RockHandler { force = force, setTorque = setTorque });
    }

    /// <summary>A small stone lying loose: harmless terrain that the runner's feet kick away.</summary>
    public static SmallStoneDetector DressSmallStone(SceneObject root, float size)
    {
        root.Layer = CollisionLayers.Terrain;
        root.AddScript(new MeshRenderer(TerrainModels.Rock(3, size), TerrainModels.RockMaterial));
        // The feeler reaches further than the stone, so the runner's feet kick it before they can trip on it.
        root.AddScript(new SphereCollider { Radius = size * 0.4f });
        root.AddScript(new Rigidbody { isKinematic = true, mass = StoneMass });
        var feeler = PrefabParts.Child(root, "Feeler", Vector3.Zero);
        feeler.Layer = CollisionLayers.Zones;
        feeler.AddScript(new SphereCollider { Radius = size * 0.75f, isTrigger = true });
        return feeler.AddScript<SmallStoneDetector>();
    }

    /// <summary>A light wooden crate that whatever reaches it first knocks far ahead.</summary>
    public static KickObject DressCrate(SceneObject root)
    {
        root.Layer = CollisionLayers.Zones;
        root.AddScript(new MeshRenderer(CrateMesh, LogModel.Material));
        root.AddScript(new BlobShadow { Radius = CrateSize * 0.7f });
        root.AddScript(new BoxCollider { Size = new Vector3(CrateSize), Center = new Vector3(0f, PrefabParts.AboveGround + CrateSize * 0.5f, 0f), isTrigger = true });
        root.AddScript(new Rigidbody { isKinematic = true, mass = CrateMass });
        return root.AddScript<KickObject>();
    }

    /// <summary>
    /// A plank across a gap, its left end at the root: the runner can run on it, but the first thing to touch it
    /// shatters it into <paramref name="pieces"/> boards that fly and vanish.
    /// </summary>
    public static BreakThis DressPlankBridge(SceneObject root, float width, int pieces)
    {
        root.AddScript<AudioSource>();
        var plank = PrefabParts.Model(root, "Plank", PlankMesh(width), LogModel.Material, new Vector3(width * 0.5f, -PlankThickness * 0.5f, 0f));
        plank.Layer = CollisionLayers.Terrain;
        plank.AddScript(new BoxCollider { Size = new Vector3(width, PlankThickness, 1.2f) });

        var boards = new SceneObject[pieces];
        float length = width / pieces;
        var board = PlankMesh(length * 0.96f);
        for (int i = 0; i < pieces; i++)
        {
            var piece = PrefabParts.Model(root, "Piece " + i, board, LogModel.Material, new Vector3((i + 0.5f) * length, -PlankThickness * 0.5f, 0f));
            piece.Layer = CollisionLayers.Ragdoll;
            piece.AddScript(new BoxCollider { Size = new Vector3(length * 0.96f, PlankThickness, 1.2f) });
            piece.AddScript(new Rigidbody { mass = PieceMass });
            // Outer boards fly outwards, the middle ones mostly down; all with a little lift from the push itself.
            float side = (i + 0.5f) / pieces * 2f - 1f;
            piece.AddScript(new PushPart { vec = new Vector3(side * 0.8f, -0.6f, (i % 2 == 0 ? -0.3f : 0.3f)) });
            piece.SetActive(false);
            boards[i] = piece;
        }

        var trigger = PrefabParts.Child(root, "Breaker", new Vector3(width * 0.5f, PrefabParts.AboveGround + 0.25f, 0f));
        trigger.Layer = CollisionLayers.Zones;
        trigger.AddScript(new BoxCollider { Size = new Vector3(width, 0.5f, 1.2f), isTrigger = true });
        trigger.AddScript(HazardBody.Kinematic());
        return trigger.AddScript(new BreakThis { plank = plank, planks = boards });
    }

    /// <summary>Sharpened stakes, pale tips up, over a dark base: a plain killer that the body then lands on.</summary>
    public static DetectAndRagdoll DressKillBlock(SceneObject root, Vector3 size)
    {
        root.Layer = CollisionLayers.Hazards;
        root.AddScript(new MeshRenderer(StakesMesh(size), Stakes));
        root.AddScript(new BoxCollider { Size = size, Center = new Vector3(0f, PrefabParts.AboveGround + size.Y * 0.5f, 0f), isTrigger = true });
        root.AddScript(HazardBody.Kinematic());
        return root.AddScript<DetectAndRagdoll>();
    }

    /// <summary>One mesh per size: the endless stretch drops a boulder every few seconds.</summary>
    private static readonly Dictionary<float, Mesh> RoundRocks = new();

    private static Mesh RoundRock(float size)
    {
        if (!RoundRocks.TryGetValue(size, out var mesh)) RoundRocks.Add(size, mesh = BuildRoundRock(size));
        return mesh;
    }

    private static Mesh BuildRoundRock(float size) => new MeshBuilder()
        .At(Vector3.Zero, null, new Vector3(size))
        .Sphere(0.5f, 9, 7, Palette.RockLight)
        .Roughen(0.05f * size, 11)
        .Recolor((p, c) => p.X * p.Y > 0f ? Palette.RockDark : c)
        .ToMesh("rolling rock");

    private static Mesh? crate;

    private static Mesh CrateMesh => crate ??= new MeshBuilder()
        .At(new Vector3(0f, CrateSize * 0.5f, 0f)).Box(new Vector3(CrateSize), Palette.Log)
        .At(new Vector3(0f, CrateSize * 0.5f, -CrateSize * 0.5f)).Box(new Vector3(CrateSize * 1.02f, CrateSize * 0.16f, 0.04f), Palette.Bark)
        .At(new Vector3(0f, CrateSize * 0.5f, -CrateSize * 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f))
        .Box(new Vector3(CrateSize * 1.3f, CrateSize * 0.13f, 0.04f), Palette.Bark)
        .ToMesh("crate");

    private static Mesh PlankMesh(float width) => new MeshBuilder()
        .Box(new Vector3(width, PlankThickness, 1.2f), Palette.LogRings)
        .Recolor((p, c) => p.Y < 0f ? Palette.Log : c)
        .ToMesh("plank");

    private static Mesh StakesMesh(Vector3 size)
    {
        var b = new MeshBuilder().At(new Vector3(0f, 0.08f, 0f)).Box(new Vector3(size.X, 0.16f, size.Z), Palette.Bark.Shade(0.7f));
        int count = Math.Max(2, (int)MathF.Round(size.X / 0.3f));
        float step = size.X / count;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < count; i++)
            {
                float x = -size.X * 0.5f + (i + 0.5f) * step + row * step * 0.35f - step * 0.17f;
                float z = (row == 0 ? -0.25f : 0.25f) * size.Z;
                float h = size.Y * (0.8f + 0.2f * ((i * 7 + row * 3) % 5) / 4f);
                b.At(new Vector3(x, h * 0.35f, z)).Cylinder(0.07f, h * 0.7f, 6, Palette.Bark, Palette.Log, Palette.Bark);
                b.At(new Vector3(x, h * 0.7f + h * 0.15f, z)).Cone(0.07f, h * 0.3f, 6, StakeTip);
            }
        return b.ToMesh("stakes");
    }
}
