using System.Diagnostics;
using System.Numerics;
using TimberTrail.Bench.Core;
using TimberTrail.Demos;
using TimberTrail.Demos.Road;
using TimberTrail.Game.Core;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Bench.Road;

/// <summary>
/// The proving ground played by its autoplay, headless: game seconds per wall second, managed bytes per frame after
/// the first second, the worst frame, the median cost of each step of the loop; then the single costliest drawing frame, a fast drag that places one log with
/// its 24 fillers.
/// </summary>
internal static class RoadDemoSteadyState
{
    private const float Dt = RoadAutoplay.Dt;

    public static void Run()
    {
        Autoplay();
        FastDrag();
        PoolReuse();
    }

    /// <summary>
    /// What a log costs once its copy has been out before: a copy's first activation builds its physics body and
    /// registrations, every later one reuses them.
    /// </summary>
    private static void PoolReuse()
    {
        GameTime.Reset();
        DemoRun.Reset();
        var loop = new GameLoop(new SceneCatalog(new RoadDemo { Autoplay = false, Report = false }));
        loop.Load(0);
        for (int i = 0; i < 5; i++) loop.Tick(Dt);
        var pooler = Pooler.Instance!;
        var logs = new SceneObject[Pooler.InitialFirst];
        long first = 0, later = 0;
        for (int lap = 0; lap < 3; lap++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < logs.Length; i++) logs[i] = pooler.GetLogFirst(new Vector3(i * 0.5f, 1f, LevelController.zPos), Quaternion.Identity);
            loop.Tick(Dt);
            for (int i = 0; i < logs.Length; i++) pooler.BackToPoolFirst(logs[i]);
            loop.Tick(Dt);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (lap == 0) first = bytes;
            else later += bytes;
        }
        Console.WriteLine($"road pool: a copy's first time out allocates {first / logs.Length} bytes (with the first frames), " +
                          $"every later time {later / (2 * logs.Length)} bytes per log");
    }

    private static void Autoplay()
    {
        // One run to warm the code paths, then the measured one.
        RoadAutoplay.Play();
        var r = RoadAutoplay.Play();
        int measured = r.MeasuredFrames;
        Console.WriteLine($"road autoplay: {r.Frames} frames, {r.GameSeconds / r.TickSeconds:F0} game s per wall s, " +
                          $"{(double)r.Bytes / measured:F1} bytes per frame after the first second, worst frame {r.WorstTickMicroseconds:F0} us; " +
                          $"the pool grew {r.GrowthFrames} times (to {r.PoolSize} logs), the other {measured - r.GrowthFrames} frames " +
                          $"allocated {(double)r.BytesWithoutGrowth / Math.Max(1, measured - r.GrowthFrames):F1} bytes each");
        Console.WriteLine("road autoplay steps: " + r.Phases.Report());
    }

    /// <summary>Sends every log out of view, so the next stroke takes copies that have been out before.</summary>
    private static void BreakAll(SceneObject pooler)
    {
        var logs = pooler.Children;
        for (int i = 0; i < logs.Count; i++)
            if (logs[i].ActiveSelf) logs[i].GetComponent<ILog>()!.Broke();
    }

    /// <summary>Press, then jump 6.1 units in one frame: the log placed there fills the whole way back with 24 fillers.</summary>
    private static void FastDrag()
    {
        GameTime.Reset();
        DemoRun.Reset();
        var input = new ScriptedInput();
        var loop = new GameLoop(new SceneCatalog(new RoadDemo { Autoplay = false, Report = false }));
        loop.Load(0);
        loop.Input.Source = input;
        loop.Tick(Dt);
        var camera = Camera.Main!;
        Vector2 Screen(float x, float y)
        {
            var s = camera.WorldToScreenPoint(new Vector3(x, y, LevelController.zPos));
            return new Vector2(s.X, s.Y);
        }

        const int strokes = 200;
        var costs = new double[strokes];
        var pressCosts = new double[strokes];
        var clock = new Stopwatch();
        for (int i = 0; i < strokes; i++)
        {
            float y = 2f + (i % 20) * 0.2f;
            input.Press(input.Frame, Screen(-3f, y)).MoveTo(input.Frame + 1, Screen(3.1f, y)).Release(input.Frame + 2);
            clock.Restart();
            loop.Tick(Dt);
            clock.Stop();
            pressCosts[i] = clock.Elapsed.TotalMicroseconds;
            int helpers = Pooler.Instance!.logsHelp.Count;
            clock.Restart();
            loop.Tick(Dt);
            clock.Stop();
            costs[i] = clock.Elapsed.TotalMicroseconds;
            if (i == 0 && Pooler.Instance.logsHelp.Count != helpers - 24)
                throw new InvalidOperationException("The measured frame did not place 24 fillers.");
            BreakAll(Pooler.Instance.Owner);
            loop.Tick(Dt);
        }
        Array.Sort(costs);
        Array.Sort(pressCosts);
        Console.WriteLine($"road fast drag: the frame placing a log with 24 fillers costs {costs[strokes / 2]:F0} us median, " +
                          $"{costs[strokes - 1]:F0} us worst over {strokes} strokes (copies reused; the first ones are new), " +
                          $"against {pressCosts[strokes / 2]:F0} us for the frame placing one log");
    }
}
