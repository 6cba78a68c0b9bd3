using System.Numerics;
using BenchmarkDotNet.Attributes;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Rendering.Particles;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Bench.Rendering;

/// <summary>
/// The headless half of drawing, step 10 of the frame: 600 renderers tested against two cameras while a third of
/// them move, plus four busy particle emitters. Run with MemoryDiagnoser to see that a frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class VisibilityBenchmarks
{
    private sealed class Builder : ISceneBuilder
    {
        public string Name => "VisibilityBench";

        public void Build(Scene scene)
        {
            var mesh = new MeshBuilder().Cylinder(0.12f, 1.2f, 10, Color32.White, Color32.White, Color32.White).ToMesh("log");
            var material = new Material("wood");
            for (int i = 0; i < 600; i++)
            {
                var o = scene.Create("Log " + i);
                o.LocalPosition = new Vector3(-30 + i * 0.1f, (i % 7) * 0.5f, 0);
                o.AddScript(new MeshRenderer(mesh, material));
            }
            for (int c = 0; c < 2; c++)
            {
                var cam = scene.Create("Cam " + c);
                cam.LocalPosition = new Vector3(c * 6, 2, -14);
                cam.AddScript<Camera>();
            }
            for (int e = 0; e < 4; e++)
            {
                var fx = scene.Create("Fx " + e).AddScript<ParticleEmitter>();
                fx.Capacity = 200;
                fx.Rate = 240;
                fx.Looping = true;
                fx.PlayOnActivate = true;
            }
        }
    }

    private GameLoop _loop = null!;
    private Scene _scene = null!;
    private float _t;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new GameLoop(new SceneCatalog(new Builder()));
        _loop.Load(0);
        for (int i = 0; i < 120; i++) _loop.Tick(1f / 60f);
        _scene = _loop.Scene!;
    }

    /// <summary>One whole headless frame, so objects sweep in and out of view and hooks fire.</summary>
    [Benchmark]
    public void FrameWithMovingObjects()
    {
        _t += 1f / 60f;
        var roots = _scene.Roots;
        for (int i = 0; i < roots.Count; i += 3) roots[i].LocalPosition += new Vector3(MathF.Sin(_t) * 0.2f, 0, 0);
        _loop.Tick(1f / 60f);
    }

    /// <summary>The visibility pass and particle step alone.</summary>
    [Benchmark]
    public void VisibilityPass() => _scene.Visibility.Update();
}
