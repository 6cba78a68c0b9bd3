using System.Diagnostics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Runs;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Bench.Runs;

/// <summary>
/// What keeping and watching runs costs: the bytes of appending a level's worth of frames to the run log (target 0),
/// the bytes per frame of the whole game while an attempt records and while its replay plays (the game's own included),
/// and per shipped level the time the viewer's scrub takes to play the run again from its start to its end, unseen
/// (target at most 0.5 s). Timings are wall clock on a shared machine.
/// </summary>
internal static class RunsSteadyState
{
    public static void Run()
    {
        Appending();
        foreach (int level in LevelFiles.LevelNumbers())
            if (File.Exists(LevelFiles.SolutionPath(level))) Level(level);
    }

    private static void Appending()
    {
        var log = new RunLog(RunKeeper.ReservedFrames);
        var frame = new RecordedFrame(1f / 60f, 1280, 720, new InputSample { PointerDown = true });
        for (int warm = 0; warm < 2; warm++)
        {
            log.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < RunKeeper.ReservedFrames; i++) log.Append(frame);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (warm == 1) Console.WriteLine($"runs: appending {RunKeeper.ReservedFrames} frames to the run log: {bytes} bytes ({(double)bytes / RunKeeper.ReservedFrames:F2} per frame)");
        }
    }

    private static void Level(int level)
    {
        var solution = SolutionLoader.Load(LevelFiles.SolutionPath(level), out _)!;
        Reset();
        long last = 0, bytes = 0;
        int frames = 0, allocating = 0;
        LevelRun.Play(level, solution, eachFrame: _ =>
        {
            long now = GC.GetAllocatedBytesForCurrentThread();
            if (last != 0)
            {
                bytes += now - last;
                frames++;
                if (now - last > 0) allocating++;
            }
            last = GC.GetAllocatedBytesForCurrentThread();
        });
        var run = RunKeeper.Last!;
        string recording = $"{(double)bytes / Math.Max(frames, 1):F1} bytes per frame while recording ({allocating} of {frames} frames allocate)";

        var replay = new RunReplay(run);
        // As with the attempt, the first frame (which builds the level's group) is left out.
        replay.Step();
        long replayBytes = 0;
        int replayAllocating = 0;
        while (!replay.Finished)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            replay.Step();
            long frame = GC.GetAllocatedBytesForCurrentThread() - before;
            replayBytes += frame;
            if (frame > 0) replayAllocating++;
        }
        string replaying = $"{(double)replayBytes / (run.Frames.Length - 1):F1} while replaying ({replayAllocating} of {run.Frames.Length - 1} allocate)";

        // The scrub: back to the start and on to the end, unseen; the first is cold for this level, the second warm.
        var clock = Stopwatch.StartNew();
        replay.Rewind();
        replay.PlayTo(run.Frames.Length);
        double cold = clock.Elapsed.TotalSeconds;
        clock.Restart();
        replay.Rewind();
        replay.PlayTo(run.Frames.Length);
        double warm = clock.Elapsed.TotalSeconds;
        RunKeeper.Replaying = false;
        Console.WriteLine($"runs: level {level}: {run.Frames.Length} frames; scrub to the end {cold:F3} s, again {warm:F3} s; {recording}, {replaying}");
    }

    private static void Reset()
    {
        GameTime.Reset();
        LevelController.ResetStatics();
        RunKeeper.ResetStatics();
        Prefs.Store = new MemoryKeyValueStore();
        Analytics.Sink = new AnalyticsRecorder();
        GameRandom.Reseed(0);
    }
}
