/*
 * Sets up a repeatable physics load in a bare scene, with no game loop around it. The constructor
 * lays the floor, stacks the crates, places the paddles and creates the inactive logs. Each Step
 * then moves the paddles along fixed curves and advances the simulation once. Paddle positions
 * depend only on index and frame number, so every run drives the crates in the same way. The logs
 * are left to the caller, who places them and switches them on and off.
 */
using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Bench.Physics;

/// <summary>
/// A physics world at the size a busy level reaches: 150 kinematic paddles sweeping through 150 dynamic
/// crates over 200 static floor pieces, and 170 pooled road logs, switched off.
/// </summary>
internal sealed class BenchWorld
{
    public const int Kinematic = 150;
    public const int Dynamic = 150;
    public const int Static = 200;
    public const int PooledLogs = 170;

    private readonly List<SceneObject> _paddles = new();
    private readonly List<Rigidbody> _crates = new();
    private int _frame;

    public BenchWorld(int substeps)
    {
        Scene = new Scene("bench");
        Physics = Scene.Physics;
        Physics.Substeps = substeps;
        for (int i = 0; i < Static; i++)
        {
            var s = Scene.Create("floor");
            s.Layer = 8;
            // Pieces 0.5 wide at 0.5 spacing form an unbroken strip from x = -50.25 to 49.75, with
            // its top at y = 0.
            s.Position = new Vector3(i * 0.5f - 50f, -0.5f, 0f);
            s.AddScript(new BoxCollider { Size = new Vector3(0.5f, 1f, 4f) });
        }
        for (int i = 0; i < Dynamic; i++)
        {
            var d = Scene.Create("crate");
            // Fifty columns in three layers: crate 149 is in column 49 of layer 2, at x = 38.4 and
            // y = 2.7. The lowest layer starts 0.1 above the floor.
            d.Position = new Vector3((i % 50) * 1.6f - 40f, 0.5f + (i / 50) * 1.1f, 0f);
            d.AddScript(new BoxCollider { Size = new Vector3(0.8f, 0.8f, 0.8f) });
            _crates.Add(d.AddScript<Rigidbody>());
        }
        for (int i = 0; i < Kinematic; i++)
        {
            var k = Scene.Create("paddle");
            // Frame 0 is the start of the same curve that Step follows, so the first step makes no
            // jump.
            k.Position = PaddlePosition(i, 0);
            k.AddScript(new SphereCollider { Radius = 0.3f });
            k.AddScript<Rigidbody>().isKinematic = true;
            _paddles.Add(k);
        }
        for (int i = 0; i < PooledLogs; i++)
        {
            var log = Scene.Create("log", active: false);
            log.Layer = 9;
            log.AddScript(new CylinderCollider { Radius = 0.12f, Height = 1.5f, Axis = ColliderAxis.Z });
            Logs.Add(log);
        }
    }

    public Scene Scene { get; }
    public PhysicsWorld Physics { get; }
    public List<SceneObject> Logs { get; } = new();

    public int AwakeCrates
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _crates.Count; i++) if (!_crates[i].IsSleeping) n++;
            return n;
        }
    }

    /// <summary>One fixed step at 60 Hz with every paddle moved.</summary>
    public void Step()
    {
        _frame++;
        // Paddles move before the simulation advances, so contacts in this step are found at their
        // new places.
        for (int i = 0; i < _paddles.Count; i++) _paddles[i].Position = PaddlePosition(i, _frame);
        Physics.Step(1f / 60f);
    }

    private static Vector3 PaddlePosition(int i, int frame)
    {
        // The phase turns 1.5 radians per second, about 4.2 seconds a cycle, and 0.7 per index
        // keeps neighbours out of step. The 60 here must match the step length in Step.
        float phase = frame / 60f * 1.5f + i * 0.7f;
        return new Vector3((i % 75) * 1.07f - 40f + MathF.Sin(phase) * 1.5f, 0.4f + (i / 75) * 0.9f, MathF.Cos(phase) * 0.4f);
    }
}
