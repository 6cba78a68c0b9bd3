/*
 * Builds the same floor, crate and ball three times: through the game's physics wrapper, straight
 * in Jitter2, and in Jitter2 with a PairSetSizer given its tree. Measure warms all three, times
 * them in turn, and returns the median microseconds per step of each. The comparison holds only
 * while Ours and Raw describe the same world, so a change to a size, position or setting in one
 * belongs in the other too.
 */
using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Bench.Speed;

/// <summary>
/// One fixed step of a small world through our physics wrapper against the same world made straight in Jitter2:
/// a floor, a crate and a ball kept awake, so every step does the whole work. Steps alternate in short rounds so a
/// busy machine slows both alike.
/// </summary>
internal static class StepAgainstRaw
{
    private const float Dt = 1f / 60f;
    /// <summary>
    /// Each world gets 40 x 100 = 4000 timed steps, after 300 untimed ones that cover 5 s of
    /// simulation.
    /// </summary>
    private const int Rounds = 40, StepsPerRound = 100, WarmSteps = 300;

    public readonly record struct Figures(double Ours, double Raw, double RawSmallTable);

    public static Figures Measure(int substeps)
    {
        var ours = Ours(substeps, out var scene);
        var raw = Raw(substeps);
        var rawSmall = Raw(substeps);
        // Handing over the tree is the only difference between this world and the plain raw one,
        // and it happens before the warm-up so that the timed steps all run with it.
        _ = new PairSetSizer(rawSmall.DynamicTree);
        var oursTimes = new List<double>();
        var rawTimes = new List<double>();
        var smallTimes = new List<double>();
        for (int i = 0; i < WarmSteps; i++)
        {
            ours.Step(Dt);
            // The false turns off Jitter2's multithreading, so the raw worlds step on the calling
            // thread.
            raw.Step(Dt, false);
            rawSmall.Step(Dt, false);
        }
        for (int round = 0; round < Rounds; round++)
        {
            Time(() => ours.Step(Dt), oursTimes);
            Time(() => raw.Step(Dt, false), rawTimes);
            Time(() => rawSmall.Step(Dt, false), smallTimes);
        }
        // The wrapper's world belongs to its scene and is ended through it; the raw worlds have no
        // owner but this method.
        scene.Unload();
        raw.Dispose();
        rawSmall.Dispose();
        return new Figures(Median(oursTimes), Median(rawTimes), Median(smallTimes));
    }

    private static PhysicsWorld Ours(int substeps, out Scene scene)
    {
        scene = new Scene("step against raw");
        var physics = scene.Physics;
        physics.Substeps = substeps;
        // Without sleep the crate and ball stay in the solver after they come to rest; otherwise
        // later steps would measure an idle world.
        physics.Native.AllowDeactivation = false;
        var floor = scene.Create("floor");
        // The floor's top lies at y = -0.5 + 0.5 = 0. The crate, centred at 0.4 with half its
        // height 0.4, starts resting on it, while the ball has 2.6 units to fall.
        floor.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddScript(new BoxCollider { Size = new Vector3(40f, 1f, 10f) });
        var crate = scene.Create("crate");
        crate.Position = new Vector3(0f, 0.4f, 0f);
        crate.AddScript(new BoxCollider { Size = new Vector3(0.8f, 0.8f, 0.8f) });
        crate.AddScript<Rigidbody>();
        var ball = scene.Create("ball");
        ball.Position = new Vector3(2f, 3f, 0f);
        ball.AddScript(new SphereCollider { Radius = 0.4f });
        ball.AddScript<Rigidbody>();
        return physics;
    }

    private static Jitter2.World Raw(int substeps)
    {
        var world = new Jitter2.World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new Vector3(0f, -9.81f, 0f),
            SubstepCount = substeps,
            AllowDeactivation = false,
        };
        var floor = world.CreateRigidBody();
        // Preserve leaves the body's mass and inertia as they are, which a static floor does not
        // need computed from its shape.
        floor.AddShape(new BoxShape(40f, 1f, 10f), MassInertiaUpdateMode.Preserve);
        floor.Position = new Vector3(0f, -0.5f, 0f);
        floor.MotionType = MotionType.Static;
        var crate = world.CreateRigidBody();
        crate.AddShape(new BoxShape(0.8f));
        crate.Position = new Vector3(0f, 0.4f, 0f);
        var ball = world.CreateRigidBody();
        ball.AddShape(new SphereShape(0.4f));
        ball.Position = new Vector3(2f, 3f, 0f);
        return world;
    }

    /// <summary>
    /// Adds one sample per step, not one per round, so a single slow step cannot shift the others.
    /// All three worlds are called through a delegate and carry the same call cost.
    /// </summary>
    private static void Time(Action step, List<double> into)
    {
        var clock = new Stopwatch();
        for (int i = 0; i < StepsPerRound; i++)
        {
            clock.Restart();
            step();
            clock.Stop();
            into.Add(clock.Elapsed.TotalMicroseconds);
        }
    }

    /// <summary>
    /// Sorts the caller's list in place and needs at least one value. With an even count it takes
    /// the upper of the two middle values, index 2000 of 4000.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
