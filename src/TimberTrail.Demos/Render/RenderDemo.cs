/*
 * Lays out a lane along x around a river gap whose edges are shared constants. Build places the
 * land, river, backdrop and props first, then the runner, and last the camera, whose scripts are
 * handed the runner and one bridge log. BridgeY gives the sag that the logs and coins follow;
 * GroundHeight joins it to the two cliff profiles, so plants, rocks and the walker share one
 * walkable height. Nothing here runs per frame: motion is left to the scripts attached to the
 * objects.
 */
using System.Numerics;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Content.World;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Rendering.Particles;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Render;

/// <summary>
/// The reference for the game's look: a grassy cliff with a rough edge, a river crossed by a sagging bridge of logs,
/// a runner with a blob shadow walking over it, spinning coins that sparkle, pines, hills and fogged mountains under
/// a sky gradient, and a camera that eases after the runner.
/// </summary>
public sealed class RenderDemo : ISceneBuilder
{
    /// <summary>
    /// The river's banks in x. The cliffs, bed, water, logs, posts and coins are placed from these
    /// two, and plants are kept out between them, so moving a bank moves them together.
    /// </summary>
    private const float GapLeft = -2.6f, GapRight = 6.6f;
    private const float LogStep = 0.25f;
    private const float Sag = 0.32f;
    private const float WaterLevel = -1.35f;
    private const float FrontZ = -1.6f;

    /// <summary>
    /// Points must ascend in x, because GroundHeight interpolates between neighbours. Both profiles
    /// reach 0.2 into the gap, so an x exactly on a bank still falls inside a segment.
    /// </summary>
    private static readonly Vector2[] LeftTop = [new(-40, 0.5f), new(-24, 0.15f), new(-12, 0.05f), new(-6, 0f), new(GapLeft + 0.2f, 0f)];
    private static readonly Vector2[] RightTop = [new(GapRight - 0.2f, 0f), new(11, 0.1f), new(16, 0.45f), new(24, 0.7f), new(40, 0.4f), new(60, 0.8f)];

    public string Name => "RenderDemo";

    public void Build(Scene scene)
    {
        var flatTop = new ProfileStyle { Roughness = 0.035f, LipDepth = 0.4f, Seed = 3 };
        ModelObjects.Place(scene, "Left cliff", TerrainModels.Strip("left cliff", LeftTop, -9f, FrontZ, 6f, flatTop), TerrainModels.GrassMaterial);
        ModelObjects.Place(scene, "Right cliff", TerrainModels.Strip("right cliff", RightTop, -9f, FrontZ, 6f, new ProfileStyle { Roughness = 0.035f, LipDepth = 0.4f, Seed = 4 }), TerrainModels.GrassMaterial);
        // The bed runs 1 unit past each bank, under the cliffs, and its front sits 0.05 behind
        // theirs, so the overlapping faces do not share a plane.
        ModelObjects.Place(scene, "River bed", TerrainModels.Strip("river bed", [new(GapLeft - 1, -3.6f), new(2, -4.1f), new(GapRight + 1, -3.5f)], -9f, FrontZ + 0.05f, 6f,
            new ProfileStyle { Face = Palette.RockDark, Top = new Color32(176, 160, 120), TopAlternate = new Color32(150, 140, 110), Rim = new Color32(194, 178, 136), Roughness = 0.2f, Seed = 5 }),
            TerrainModels.RockMaterial);
        BuildWater(scene);
        Backdrop.Build(scene, 0f, -60f, 80f);
        BuildClouds(scene);
        BuildPlants(scene);
        // The log and the runner are kept because the camera's scripts below need them, so both
        // must be built before the camera.
        var firstLog = BuildBridge(scene);
        BuildCoins(scene);
        BuildRocks(scene);
        var runner = BuildRunner(scene);

        var cam = CameraKit.Create(scene, "Main Camera", new Vector3(0, 2.4f, -14f));
        cam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 6f * MathF.PI / 180f);
        cam.GetComponent<Camera>()!.FieldOfView = 40f;
        cam.AddScript<RenderDemoCamera>().Target = runner;
        var probe = cam.AddScript<RenderDemoProbe>();
        probe.Runner = runner;
        probe.Log = firstLog;
        // Works out at (5.2, -3.55, -1.6): on the water's front plane, 2.2 under the surface and
        // still above the bed's profile, which is about -3.76 at that x. Changing the water level
        // or the bed can push it out of the water.
        probe.WaterPoint = new Vector3(GapRight - 1.4f, WaterLevel - 2.2f, FrontZ);
        cam.AddScript<RenderDemoFrameMeter>();
        cam.AddScript<RenderDemoOutlines>().Runner = runner;
    }

    /// <summary>Height of the walkable top: the bridge's sag over the river, the cliffs' top edge elsewhere.</summary>
    public static float GroundHeight(float x)
    {
        // A log's centre lies one radius above BridgeY, so its top is two radii above. The test is
        // strict, which leaves the banks themselves to the cliff profiles.
        if (x > GapLeft && x < GapRight) return BridgeY(x) + LogModel.Radius * 2f;
        var top = x <= GapLeft ? LeftTop : RightTop;
        // Finds the segment around x and blends its ends. At x = -9, halfway from (-12, 0.05) to
        // (-6, 0), that gives 0.025, plus 0.035, the same figure as the cliffs' Roughness, for
        // 0.06.
        for (int i = 0; i < top.Length - 1; i++)
            if (x >= top[i].X && x <= top[i + 1].X)
                return float.Lerp(top[i].Y, top[i + 1].Y, (x - top[i].X) / (top[i + 1].X - top[i].X)) + 0.035f;
        // Reached only outside the profiles, left of -40 or right of 60.
        return 0f;
    }

    /// <summary>
    /// Half a sine wave: 0 at both banks and -0.32 at x = 2, the middle. The clamp keeps it at 0
    /// beyond the banks.
    /// </summary>
    private static float BridgeY(float x) => -Sag * MathF.Sin(MathF.PI * Math.Clamp((x - GapLeft) / (GapRight - GapLeft), 0f, 1f));


    private static void BuildWater(Scene scene)
    {
        // The extra 0.6 tucks the water 0.3 into each bank, so no slit shows at the edges.
        float width = GapRight - GapLeft + 0.6f, depth = 7.6f;
        var centre = new Vector3((GapLeft + GapRight) * 0.5f, WaterLevel, FrontZ + depth * 0.5f);
        ModelObjects.Place(scene, "Water", WaterModels.Surface(width, depth), WaterModels.SurfaceMaterial, centre).AddScript<RenderDemoWaterFlow>();
        ModelObjects.Place(scene, "Water wall", WaterModels.FrontWall(width, 7.5f), WaterModels.BodyMaterial, new Vector3(centre.X, WaterLevel, FrontZ))
            .AddScript<RenderDemoWaterFlow>().Drift = new Vector2(0.03f, 0f);
    }

    private static void BuildClouds(Scene scene)
    {
        ReadOnlySpan<(float x, float y, float z, float size)> clouds =
            [(-36, 13, 50, 5), (-12, 14.5f, 54, 6.5f), (17, 12, 48, 4), (34, 15, 54, 6), (60, 12.5f, 50, 5), (-62, 14, 54, 6)];
        for (int i = 0; i < clouds.Length; i++)
        {
            var c = clouds[i];
            var cloud = ModelObjects.Place(scene, "Cloud", SkyModels.Cloud(i + 1, c.size), SkyModels.CloudMaterial, new Vector3(c.x, c.y, c.z));
            // Speeds cycle through 0.3, 0.4 and 0.5, so neighbouring clouds in the list drift
            // apart.
            cloud.AddScript<RenderDemoDrift>().Speed = 0.3f + 0.1f * (i % 3);
        }
    }

    private static void BuildPlants(Scene scene)
    {
        for (int i = 0; i < 34; i++)
        {
            // Hashes of the index stand in for a random generator; the second argument differs for
            // each property, so position, depth and size are not tied together.
            float x = -16 + i * 1.05f + HashNoise.Hash(i, 4, 9) * 0.6f;
            if (x > GapLeft - 0.6f && x < GapRight + 0.6f) continue;
            float z = 2.4f + HashNoise.Hash(i, 5, 9) * 3f;
            var mesh = HashNoise.Hash(i, 6, 9) < 0.45f ? TerrainModels.SmallPine : TerrainModels.Pine;
            // Sunk 0.05 into the ground so the trunk does not float on uneven land. The turn is i
            // radians.
            ModelObjects.Place(scene, "Pine", mesh, TerrainModels.PlainMaterial, new Vector3(x, GroundHeight(x) - 0.05f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i));
        }
        for (int i = 0; i < 120; i++)
        {
            float x = -16 + i * 0.32f + HashNoise.Hash(i, 7, 9) * 0.3f;
            if (x > GapLeft - 0.15f && x < GapRight + 0.15f) continue;
            float z = FrontZ + 0.15f + HashNoise.Hash(i, 8, 9) * 4f;
            // The shift equals the lane's full width, so one step is enough: z = -0.2 becomes 1.3,
            // and no result falls back inside 0.75.
            if (MathF.Abs(z) < 0.75f) z += 1.5f;   // keep the runner's lane clear
            ModelObjects.Place(scene, "Grass", TerrainModels.GrassTuft, TerrainModels.PlainMaterial, new Vector3(x, GroundHeight(x) - 0.04f, z),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 1.7f), 0.9f + HashNoise.Hash(i, 9, 9) * 0.6f);
        }
    }

    private static SceneObject BuildBridge(Scene scene)
    {
        SceneObject? probeLog = null;
        // A gap of 9.2 at 0.25 a log gives 36 whole steps and so 37 logs, the last at x = 6.4,
        // just short of the right bank.
        int count = (int)((GapRight - GapLeft) / LogStep) + 1;
        for (int i = 0; i < count; i++)
        {
            float x = GapLeft + i * LogStep;
            var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, HashNoise.Hash(i, 10, 9) * 3f);
            var log = ModelObjects.Place(scene, "Log", LogModel.Mesh, LogModel.Material, new Vector3(x, BridgeY(x) + LogModel.Radius, HashNoise.Hash(i, 11, 9) * 0.08f - 0.04f), roll);
            // With 37 logs this picks index 21, at x = 2.65, a little right of the middle. It
            // needs at least 7 logs; with fewer the index is never reached and the method returns
            // null.
            if (i == count / 2 + 3) probeLog = log;
        }
        // One mesh serves all four posts, which stand 0.15 outside the banks on either side of the
        // lane.
        var post = new MeshBuilder().Cylinder(0.09f, 1.1f, 8, Palette.Log.Shade(0.85f), Palette.LogRings, Palette.Log.Shade(0.7f), smooth: false).ToMesh("bridge post");
        foreach (var x in new[] { GapLeft - 0.15f, GapRight + 0.15f })
            foreach (var z in new[] { -0.68f, 0.68f })
                ModelObjects.Place(scene, "Post", post, LogModel.Material, new Vector3(x, 0.35f, z));
        return probeLog!;
    }

    private static void BuildCoins(Scene scene)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = GapLeft + 1.4f + i * 1.6f;
            // Following BridgeY keeps the coins at an even height over the sagging logs; the
            // middle one, at x = 2, hangs at 0.73.
            var coin = ModelObjects.Place(scene, "Coin", CoinModel.Mesh, CoinModel.Material, new Vector3(x, BridgeY(x) + 1.05f, 0f));
            var sparkle = coin.AddScript<ParticleEmitter>();
            // Holds one full burst of 16, but not two at once.
            sparkle.Capacity = 24;
            sparkle.BurstCount = 16;
            sparkle.Spread = 180f;
            sparkle.SpeedMin = 0.5f;
            sparkle.SpeedMax = 1.6f;
            sparkle.Gravity = new Vector3(0, -1.2f, 0);
            sparkle.Drag = 1.5f;
            sparkle.LifetimeMin = 0.5f;
            sparkle.LifetimeMax = 1.0f;
            sparkle.StartSize = 0.26f;
            sparkle.EndSize = 0.02f;
            sparkle.StartColor = new Color32(255, 236, 140, 255);
            sparkle.EndColor = new Color32(255, 255, 255, 0);
            sparkle.Look = ParticleLook.Sparkle;
            sparkle.Additive = true;
            var spin = coin.AddScript<RenderDemoCoin>();
            // Staggers the coins from 0.35 to 2.75, so they do not all sparkle together.
            spin.SparkleDelay = 0.35f + i * 0.6f;
        }
    }

    private static void BuildRocks(Scene scene)
    {
        ReadOnlySpan<(float x, float z, float size)> rocks = [(-8.2f, -0.95f, 0.8f), (GapRight + 2.6f, -1.05f, 0.9f), (-11.5f, 1.8f, 1.3f), (14f, 2.2f, 1.5f)];
        for (int i = 0; i < rocks.Length; i++)
        {
            var r = rocks[i];
            // The parent stays at ground height and carries the shadow, while the child lifts the
            // mesh by 0.28 of its size. Putting both on one object would raise the shadow's origin
            // with the rock.
            var rock = scene.Create("Rock");
            rock.LocalPosition = new Vector3(r.x, GroundHeight(r.x), r.z);
            var body = scene.Create("Rock body", rock);
            body.LocalPosition = new Vector3(0, 0.28f * r.size, 0);
            body.AddScript(new MeshRenderer(TerrainModels.Rock(i + 2, r.size), TerrainModels.RockMaterial));
            var shadow = rock.AddScript<BlobShadow>();
            shadow.Radius = 0.7f * r.size;
            shadow.Opacity = 0.4f;
        }
    }

    private static SceneObject BuildRunner(Scene scene)
    {
        var runner = FigureModel.Build("Runner", new Color32(235, 80, 60));
        runner.LocalPosition = new Vector3(-5.6f, 0f, 0f);
        var walker = runner.AddScript<RenderDemoWalker>();
        // Passed as a function, so the walker can ask for the height at any x, cliff or bridge. It
        // is set before the runner joins the scene.
        walker.GroundHeight = GroundHeight;
        scene.Add(runner);
        return runner;
    }
}
