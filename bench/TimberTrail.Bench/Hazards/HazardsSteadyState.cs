/*
 * Measures what a stretch of level full of hazards costs per frame in time and managed memory. Run
 * calls Measure twice in one process, and each call builds its own loop and scene from the same
 * entries. Measure loads the scene, announces the player, lets the hazards settle, then times each
 * tick and prints one line. The entry text, the fixed frame step and the process-wide game clock
 * are what the two passes share.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.World;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Bench.Hazards;

/// <summary>
/// Twenty hazards of mixed kinds in the camera's view, placed from level entries as a level does, watching a
/// character that stands out of their reach: logic plus physics per frame (median and 99th percentile, target
/// 1 ms median) and bytes allocated per frame (target 0).
/// </summary>
internal static class HazardsSteadyState
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Spliced between the brackets of the level's entries array, so the last entry has no trailing
    /// comma. The bird's "wps" name the ids of the two waypoint entries, which must stay in step.
    /// An added entry that is no hazard also changes the 4 subtracted in Measure.
    /// </summary>
    private const string Entries = """
        { "kind": "ground", "position": [-30, 0], "width": 80 },
        { "kind": "water", "position": [12, -0.35], "width": 8 },
        { "kind": "bear", "position": [-8, 0] },
        { "kind": "wolf", "position": [-5, 0], "walk": true, "wp": [-2, 0, 0] },
        { "kind": "pig", "position": [-3, 0] },
        { "kind": "fox", "position": [-1, 0] },
        { "kind": "deer", "position": [1, 0, -51] },
        { "kind": "rabbit", "position": [3, 0], "walk": true, "wp": [-2, 0, 0] },
        { "kind": "crow", "position": [4, 3], "speed": 0 },
        { "kind": "crow", "position": [6, 3.5], "speed": 0 },
        { "kind": "waypointBird", "position": [0, 4], "wps": ["a", "b"] },
        { "kind": "waypoint", "id": "a", "position": [-6, 4] },
        { "kind": "waypoint", "id": "b", "position": [6, 4.5] },
        { "kind": "skyBird", "position": [0, 5] },
        { "kind": "sharkSwim", "position": [14, -1.5], "speed": 0.3 },
        { "kind": "dolphinSwim", "position": [17, -0.8] },
        { "kind": "walkingFigure", "position": [8, 0], "walk": true, "wp": [-2, 0, 0] },
        { "kind": "standingFigure", "position": [10, 0] },
        { "kind": "rollingRock", "position": [22, 0.5], "force": 0 },
        { "kind": "smallStone", "position": [-10, 0.18] },
        { "kind": "crate", "position": [-12, 0] },
        { "kind": "killBlock", "position": [24, 0] },
        { "kind": "sharkLeap", "position": [18, -2], "rotation": -60 },
        { "kind": "wolf", "position": [-14, 0] }
        """;

    public static void Run()
    {
        // The first pass pays for just-in-time compiling and first-use set-up; the second runs the
        // same code again in the same process.
        Measure("cold");
        Measure("warm");
    }

    /// <summary>
    /// Lets Measure hand its scene over as a lambda, which can then write to the method's own
    /// locals.
    /// </summary>
    private sealed class Builder(Action<Scene> build) : ISceneBuilder
    {
        public string Name => "Bench";
        public void Build(Scene scene) => build(scene);
    }

    /// <summary>What the camera sees: dressed creatures show here, bare bones would not.</summary>
    private static int VisibleRenderers(Scene scene)
    {
        int seen = 0;
        var renderers = scene.Visibility.Renderers;
        // The property pattern also passes over null entries in the list.
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i] is { IsVisible: true }) seen++;
        return seen;
    }

    private static void Measure(string label)
    {
        // The clock is static, so without this the warm pass would start from the time the cold
        // pass reached.
        GameTime.Reset();
        // Set by the build callback below, from the parsed level: 24 entries less 4 gives 20.
        int hazards = 0;
        var loop = new GameLoop(new SceneCatalog(new Builder(scene =>
        {
            CoreKit.Build(scene);
            AudioKit.Build(scene);
            RoadKit.Build(scene);
            HazardsKit.Build(scene);
            scene.Create("Spawner").AddScript<Spawner>();
            var stand = scene.Create("character");
            stand.Tag = Tags.Player;
            stand.Layer = CollisionLayers.Character;
            stand.LocalPosition = new Vector3(0f, 0.5f, LevelController.zPos - 5f);
            stand.AddScript(new SphereCollider { Radius = 0.3f });
            // Kinematic, so gravity and collisions do not push the stand from its place during the
            // run.
            stand.AddScript(new Rigidbody { isKinematic = true });
            stand.AddScript<PlayerControl>();
            var cam = CameraKit.Create(scene, "Main Camera", new Vector3(8f, 1.5f, LevelController.zPos - 24f));
            cam.GetComponent<Camera>()!.FieldOfView = 40f;
            var level = LevelLoader.Parse("bench", Encoding.UTF8.GetBytes(
                $$"""{ "name": "bench", "length": 60, "start": [-20, 0.05], "middle": [0, 0.05], "entries": [{{Entries}}] }"""), LevelKindRegistry.Default);
            var group = scene.Create("hazards");
            // A level that fails its check stops the run with its errors joined, rather than
            // giving figures for an empty scene.
            LevelBuilder.Build(level.Level ?? throw new InvalidOperationException(string.Join("\n", level.Errors)), group);
            // The ground, the water and the two waypoints are no hazards.
            hazards = level.Level.Entries.Count - 4;
        })));
        loop.Load(0);
        // Must follow Load, which builds the scene holding the PlayerControl whose owner is sent.
        EventManager.Instance!.FireEvent(EventTypes.PlayerActivated, PlayerControl.Instance!.Owner);
        // Ten seconds in, the walkers have reached their spots: what follows is the steady watch of a level's stretch.
        for (int i = 0; i < 600; i++) loop.Tick(Dt);

        const int frames = 3000;
        var times = new double[frames];
        // Read after the times array is made, so that array is not counted as the frames'
        // allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            loop.Tick(Dt);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        // Read before the sort, the renderer count and the message, whose own allocations would
        // otherwise be added.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        // With 3000 sorted times the median is index 1500 and the 99th percentile index 2970,
        // which leaves 29 slower frames above it.
        Console.WriteLine($"hazards ({label}): {hazards} in view, {VisibleRenderers(loop.Scene!)} meshes seen, {times[frames / 2]:F3} ms median per frame, {times[frames * 99 / 100]:F3} ms 99th percentile, " +
                          $"{bytes} bytes allocated ({(double)bytes / frames:F2} per frame)");
    }
}
