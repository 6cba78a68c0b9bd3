using System.Numerics;
using TimberTrail.Game.Ambient;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Menu;

/// <summary>
/// The kinds of the menu's clearing: a meadow and a pond laid out in depth, the log cabin with its lantern, the cart
/// that rocks on its turning wheels, grazing animals, circling crows and drifting leaves. All of them only look.
/// </summary>
public static class MenuKinds
{
    private static readonly Color32 Sand = new(214, 196, 150);
    private static readonly Color32 PondBlue = new(70, 160, 205);
    private static readonly Color32 PondDeep = new(40, 120, 175);

    private static readonly Color32[] LeafColours = [new(232, 140, 40), new(240, 190, 60), new(205, 80, 45), new(190, 150, 50)];

    /// <summary>A flat grassy field; the entry's position is its front left corner, it reaches "depth" away from the camera.</summary>
    public static void Meadow(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        float width = entry.Number("width"), depth = entry.Number("depth");
        var style = new ProfileStyle { Roughness = 0.02f, LipDepth = 0.3f, Seed = 31 + entry.Index };
        foreach (var mesh in StripPieces.Build(root.Name, [new Vector2(0f, 0f), new Vector2(width, 0f)], -2f, 0f, depth, style))
            root.AddScript(new MeshRenderer(mesh, TerrainModels.GrassMaterial));
        var body = context.Scene.Create(root.Name + " body", root);
        body.Layer = CollisionLayers.Terrain;
        body.LocalPosition = new Vector3(width * 0.5f, -0.5f, depth * 0.5f);
        body.AddScript(new BoxCollider { Size = new Vector3(width, 1f, depth) });
    }

    /// <summary>A pond lying on the meadow with a sandy shore; its ripples sway.</summary>
    public static void Pond(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        float width = entry.Number("width"), depth = entry.Number("depth");
        var scene = context.Scene;
        ModelObjects.Place(scene, "Shore", new MeshBuilder().Disc(0.5f, 20, Sand, Sand.Shade(0.9f)).ToMesh("shore"), TerrainModels.PlainMaterial,
            new Vector3(0f, 0.02f, 0f), parent: root).LocalScale = new Vector3(width + 1.2f, 1f, depth + 1f);
        var water = ModelObjects.Place(scene, "Water", new MeshBuilder().Disc(0.5f, 20, PondDeep, PondBlue).ToMesh("pond"), WaterModels.PondMaterial,
            new Vector3(0f, 0.05f, 0f), parent: root);
        water.LocalScale = new Vector3(width, 1f, depth);
        water.AddScript<FloatOffset>();
    }

    /// <summary>The log cabin; at night its windows shine and glow into the dark.</summary>
    public static void Cabin(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        root.AddScript(new MeshRenderer(MenuModels.Cabin, MenuModels.Wood));
        bool lit = context.Light.LampsLit;
        ModelObjects.Place(context.Scene, "Windows", MenuModels.CabinPanes, lit ? MenuModels.LampLight : MenuModels.Wood, parent: root);
        if (!lit) return;
        foreach (var (at, sideways) in MenuModels.CabinWindows)
        {
            var outwards = sideways ? -Vector3.UnitX : -Vector3.UnitZ;
            var turn = sideways ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) : Quaternion.Identity;
            ModelObjects.Place(context.Scene, "Window glow", MenuModels.Halo, MenuModels.HaloMaterial, at + outwards * 0.08f, turn, 1.3f, root);
        }
    }

    /// <summary>A post with a lantern whose light pulses warm, and at night glows round about.</summary>
    public static void Lantern(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        var scene = context.Scene;
        var post = new MeshBuilder()
            .At(new Vector3(0f, 0.9f, 0f)).Box(new Vector3(0.12f, 1.8f, 0.12f), Palette.Bark)
            .At(new Vector3(0.22f, 1.78f, 0f)).Box(new Vector3(0.5f, 0.08f, 0.08f), Palette.Bark)
            .At(new Vector3(0.42f, 1.48f, 0f)).Box(new Vector3(0.26f, 0.06f, 0.26f), Palette.RockDark)
            .At(new Vector3(0.42f, 1.72f, 0f)).Box(new Vector3(0.22f, 0.06f, 0.22f), Palette.RockDark)
            .ToMesh("lantern post");
        root.AddScript(new MeshRenderer(post, TerrainModels.PlainMaterial));
        var glass = ModelObjects.Place(scene, "Light", new MeshBuilder().Box(new Vector3(0.18f, 0.2f, 0.18f), Color32.White).ToMesh("lantern light"),
            new Material("lantern light") { Unlit = true }, new Vector3(0.42f, 1.6f, 0f), parent: root);
        glass.AddScript<FloatColor>();
        if (context.Light.LampsLit)
            ModelObjects.Place(scene, "Glow", MenuModels.Halo, MenuModels.HaloMaterial, new Vector3(0.42f, 1.6f, -0.12f), scale: 0.8f, parent: root);
    }

    /// <summary>The cart rocks gently back and forth on its spot, and its wheels turn with how far it rolls.</summary>
    public static void Cart(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        var scene = context.Scene;
        root.AddScript(new FloatingObj { amp = entry.Number("roll"), freq = 0.5f, horizontal = true, horizontalWorld = true });
        ModelObjects.Place(scene, "Bed", MenuModels.Cart, MenuModels.Wood, parent: root);
        root.AddScript(new BlobShadow { Radius = 1.3f, Opacity = 0.35f });
        for (int i = 0; i < 2; i++)
        {
            var hub = scene.Create(i == 0 ? "Near hub" : "Far hub", root);
            hub.LocalPosition = new Vector3(-0.35f, MenuModels.WheelRadius, i == 0 ? -0.7f : 0.7f);
            var wheel = hub.AddScript(new PhysicsWheel { Radius = MenuModels.WheelRadius });
            var drawn = ModelObjects.Place(scene, "Wheel", MenuModels.Wheel, MenuModels.Wood, parent: hub);
            if (i == 1) drawn.LocalScale = new Vector3(1f, 1f, -1f);
            drawn.AddScript(new WheelRotate { wc = wheel });
        }
    }

    public static void Deer(SceneObject root, LevelEntry entry, LevelBuildContext context) => Grazer(root, entry, DeerKind.Instance, 0.65f);

    public static void Rabbit(SceneObject root, LevelEntry entry, LevelBuildContext context) => Grazer(root, entry, RabbitKind.Instance, 0.3f);

    /// <summary>An animal standing at its idle, at its own pace so a group never moves in step; it would watch a passing runner.</summary>
    private static void Grazer(SceneObject root, LevelEntry entry, AnimalKind kind, float shadow)
    {
        var model = new SceneObject("Model");
        model.SetParent(root, keepWorldPose: false);
        kind.Look(model);
        root.AddScript(new SetAnimSpeed { animName = QuadrupedClips.Idle1.Name, speed = entry.Number("pace") });
        root.AddScript(new BlobShadow { Radius = shadow, Opacity = 0.4f });
        root.AddScript<NPCLookAtPlayer>();
    }

    /// <summary>A crow gliding in a wide circle round the entry's position.</summary>
    public static void Crow(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        root.AddScript(new Rotate { speed = entry.Number("speed") });
        var bird = new SceneObject("Crow") { LocalPosition = new Vector3(0f, 0f, entry.Number("radius")), LocalScale = new Vector3(0.5f) };
        bird.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, entry.Number("speed") >= 0f ? MathF.PI / 2f : -MathF.PI / 2f);
        bird.SetParent(root, keepWorldPose: false);
        BirdRig.Build(bird);
        BirdClips.AddTo(bird, BirdClips.CrowSoar.Name).SetSpeed(BirdClips.CrowSoar.Name, 0.4f);
        bird.AddScript(new FloatingObj { amp = 0.3f, freq = 0.8f, randomize = true });
    }

    /// <summary>A cloud far over the clearing, drifting a little to and fro.</summary>
    public static void Cloud(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        root.AddScript(new MeshRenderer(SkyModels.Cloud(entry.Integer("seed"), entry.Number("size")), SkyModels.CloudMaterial));
        root.AddScript(new FloatingObj { amp = 0.4f, freq = 0.15f, randomize = true, horizontal = true, horizontalWorld = true });
    }

    /// <summary>Leaves drifting in the air over a box of the given size: each bobs, sways and turns at its own pace.</summary>
    public static void Leaves(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        var scene = context.Scene;
        var size = entry.Vector("size");
        int count = entry.Integer("count");
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(HashNoise.Hash(i, 1, 41) - 0.5f, HashNoise.Hash(i, 2, 41) - 0.5f, HashNoise.Hash(i, 3, 41) - 0.5f) * size;
            var spin = Quaternion.CreateFromYawPitchRoll(HashNoise.Hash(i, 4, 41) * 6.3f, 0.6f + HashNoise.Hash(i, 5, 41), 0.4f);
            var leaf = ModelObjects.Place(scene, "Leaf", MenuModels.Leaf(LeafColours[i % LeafColours.Length]), TerrainModels.PlainMaterial, at, spin, 0.8f + 0.5f * HashNoise.Hash(i, 6, 41), root);
            leaf.AddScript(new FloatingObj { amp = 0.25f + 0.2f * HashNoise.Hash(i, 7, 41), randomize = true });
            leaf.AddScript(new FloatingObj { amp = 0.15f, freq = 0.7f, randomize = true, horizontal = true, horizontalWorld = true });
            leaf.AddScript(new RotateFloat { amp = 40f, freq = 1.5f + HashNoise.Hash(i, 8, 41) });
            leaf.AddScript(new Rotate { speed = 25f + 30f * HashNoise.Hash(i, 9, 41) });
        }
    }
}
