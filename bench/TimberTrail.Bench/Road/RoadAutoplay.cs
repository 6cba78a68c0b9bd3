using System.Diagnostics;
using TimberTrail.Bench.Core;
using TimberTrail.Demos;
using TimberTrail.Demos.Road;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Bench.Road;

/// <summary>
/// One headless play of the proving ground by its autoplay, as the executable runs it: every tick timed, the
/// managed bytes of every frame after the first second, and the frames in which the log pool grew.
/// </summary>
internal static class RoadAutoplay
{
    public const float Dt = 1f / 60f;
    public const int SettleFrames = 60;
    private const int MaxFrames = 60 * 60;

    /// <param name="VerdictBytes">What the last frame allocated: the one that ends the run and writes its verdict line.</param>
    public sealed record Result(int Frames, double TickSeconds, double LoadSeconds, long Bytes, long BytesWithoutGrowth, int GrowthFrames,
        int PoolSize, long VerdictBytes, double[] TickMicroseconds, PhaseMedians Phases)
    {
        public float GameSeconds => Frames * Dt;
        public int MeasuredFrames => Frames - SettleFrames;
        public double MedianTickMicroseconds => Median(TickMicroseconds);
        public double WorstTickMicroseconds => TickMicroseconds.Skip(SettleFrames).DefaultIfEmpty().Max();
    }

    /// <summary>With <paramref name="recordTo"/> every frame of sound is mixed and written there, as with --record-audio.</summary>
    public static Result Play(string? recordTo = null)
    {
        var load = Stopwatch.StartNew();
        GameTime.Reset();
        DemoRun.Reset();
        var loop = new GameLoop(new SceneCatalog(new RoadDemo { Autoplay = true, Report = false }));
        if (recordTo != null) loop.Audio.StartRecording(recordTo);
        loop.Load(0);
        loop.Input.Source = DemoRun.Input!;
        var director = loop.Scene!.FindFirst<RoadDemoDirector>()!;
        var pool = Pooler.Instance!.Owner.Children;
        load.Stop();
        var ticks = new double[MaxFrames];
        var frame = new Stopwatch();
        long bytes = 0, quiet = 0, verdict = 0;
        int frames = 0, growths = 0;
        double tickSeconds = 0;
        var phases = new PhaseMedians(MaxFrames);
        while (!director.Over && frames < MaxFrames)
        {
            int size = pool.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            frame.Restart();
            loop.Tick(Dt);
            frame.Stop();
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            tickSeconds += frame.Elapsed.TotalSeconds;
            ticks[frames] = frame.Elapsed.TotalMicroseconds;
            if (++frames <= SettleFrames) continue;
            phases.Sample(loop.Phases);
            bytes += spent;
            if (director.Over) verdict = spent;
            if (pool.Count != size) growths++;
            else quiet += spent;
        }
        DemoRun.Reset();
        loop.Audio.StopRecording();
        return new Result(frames, tickSeconds, load.Elapsed.TotalSeconds, bytes, quiet, growths, pool.Count, verdict, ticks[..frames], phases);
    }

    private static double Median(double[] values)
    {
        if (values.Length == 0) return 0;
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
