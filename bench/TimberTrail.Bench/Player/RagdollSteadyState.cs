using System.Diagnostics;
using System.Numerics;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Coins;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Bench.Player;

/// <summary>
/// A death's costliest stretch, headless: the first 3 s of a ragdoll tumbling onto the ground (time per physics step
/// and bytes per frame, target 0), and a frame with 40 spinning coins in the camera's view.
/// </summary>
internal static class RagdollSteadyState
{
    private const float Dt = 1f / 60f;

    public static void Run()
    {
        // The first death in a process pays for the code's first run and the physics' lists growing; the second is the game's.
        Ragdoll("cold");
        Ragdoll("warm");
        Coins();
    }

    private sealed class Builder(Action<Scene> build) : ISceneBuilder
    {
        public string Name => "Bench";
        public void Build(Scene scene) => build(scene);
    }

    private static GameLoop Load(Action<Scene> build)
    {
        GameTime.Reset();
        var loop = new GameLoop(new SceneCatalog(new Builder(scene =>
        {
            // The game's own kits: the death's sound plays and is measured as in a level.
            CoreKit.Build(scene);
            AudioKit.Build(scene);
            RoadKit.Build(scene);
            var ground = scene.Create("ground");
            ground.Layer = CollisionLayers.Terrain;
            ground.LocalPosition = new Vector3(0f, -1f, 0f);
            ground.AddScript(new BoxCollider { Size = new Vector3(60f, 2f, 6f) });
            var cam = scene.Create("camera");
            cam.Tag = Tags.MainCamera;
            cam.LocalPosition = new Vector3(3f, 1.5f, -14f);
            cam.AddScript<Camera>();
            build(scene);
        })));
        loop.Load(0);
        return loop;
    }

    private static void Ragdoll(string label)
    {
        // Filled in by the delegate while the scene is built, so it may be read only after Load.
        PlayerControl player = null!;
        var loop = Load(scene =>
        {
            var body = RunnerCharacter.Build("runner", CharacterRoster.Lumberjack, null);
            body.LocalPosition = new Vector3(0f, 0.02f, 0f);
            scene.Add(body);
            player = body.GetComponent<PlayerControl>()!;
        });
        // Half a second of play before the death, kept out of every figure.
        for (int i = 0; i < 30; i++) loop.Tick(Dt);
        var physics = loop.Scene!.Physics;
        // The release itself (bodies switched to dynamic, joints waking) is a one-off, measured apart from the fall.
        long releaseBefore = GC.GetAllocatedBytesForCurrentThread();
        player.Died(null);
        loop.Tick(Dt);
        long release = GC.GetAllocatedBytesForCurrentThread() - releaseBefore;

        // Together with the release tick above this makes 180 ticks, which is 3 s at 60 per
        // second.
        const int frames = 179;
        // This clock covers only the bare physics steps after the fall; the other one adds up the
        // whole ticks during it.
        var step = new Stopwatch();
        var frame = new Stopwatch();
        double worstStep = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            // The frame clock accumulates and is never reset, so a separate timestamp gives the
            // length of this one tick. The worst value is therefore that of a whole tick, in
            // milliseconds.
            long t0 = Stopwatch.GetTimestamp();
            frame.Start();
            loop.Tick(Dt);
            frame.Stop();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            worstStep = Math.Max(worstStep, ms);
        }
        // Read before the physics steps and the text formatting below, so neither counts towards
        // the bytes.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        step.Start();
        for (int i = 0; i < 60; i++) physics.Step(GameTime.FixedDeltaTime);
        step.Stop();
        Console.WriteLine($"ragdoll ({label}): release {release} bytes; first 3 s after death: {frame.Elapsed.TotalMilliseconds * 1000 / frames:F1} us per frame " +
                          $"(worst {worstStep * 1000:F0} us), {bytes} bytes allocated ({(double)bytes / frames:F2} per frame); " +
                          $"at rest {step.Elapsed.TotalMilliseconds * 1000 / 60:F1} us per physics step");
    }

    private static void Coins()
    {
        var loop = Load(scene =>
        {
            var coin = CoinTemplate.Build();
            // Ten columns by four rows: coin 23 is in column 3 of row 2, at x = -0.7 and y = 2.6.
            for (int i = 0; i < 40; i++)
                coin.Clone(new Vector3(-4f + (i % 10) * 1.1f, 0.8f + (i / 10) * 0.9f, 0f), Quaternion.Identity);
        });
        for (int i = 0; i < 60; i++) loop.Tick(Dt);
        const int frames = 3000;
        var clock = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) loop.Tick(Dt);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        clock.Stop();
        int spinning = 0;
        // Counted after the clock and the byte reading have ended, so the search costs the figures
        // nothing; the number printed is what really rotates at the end, not the 40 placed.
        foreach (var c in loop.Scene!.FindAll<ItemCollect>()) if (c.Rotating) spinning++;
        Console.WriteLine($"coins: {spinning} spinning in view: {clock.Elapsed.TotalMilliseconds * 1000 / frames:F1} us per frame, " +
                          $"{bytes} bytes allocated ({(double)bytes / frames:F2} per frame)");
    }
}
