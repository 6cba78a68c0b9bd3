using System.Diagnostics;

namespace TimberTrail.Platform.Host;

/// <summary>
/// How long each step of the loop took: the last frame, and a smoothed figure that is steady enough to read on
/// screen. The loop marks the end of each step; a step that runs in pieces (the hooks of first frames and of the
/// frame) adds up. Milliseconds throughout; nothing here allocates after construction.
/// </summary>
public sealed class PhaseTimings
{
    public const int Count = (int)LoopPhase.EndOfFrame + 1;

    /// <summary>How much of each new frame goes into the smoothed figures (about a quarter second's worth at 60 fps).</summary>
    public const double Smoothing = 0.07;

    private static readonly string[] Names =
        { "input", "UI", "fixed steps", "frame hooks", "routines", "animation", "late hooks", "visibility", "draw", "audio", "end of frame" };

    private static readonly double MillisecondsPerTick = 1000.0 / Stopwatch.Frequency;

    private readonly long[] _ticks = new long[Count];
    private readonly double[] _last = new double[Count];
    private readonly double[] _smoothed = new double[Count];
    private long _mark;

    /// <summary>Frames measured so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The whole of the last frame, in milliseconds.</summary>
    public double LastTotal { get; private set; }

    public double SmoothedTotal { get; private set; }

    public static string Name(LoopPhase phase) => Names[(int)phase];

    public double Last(LoopPhase phase) => _last[(int)phase];

    public double Smoothed(LoopPhase phase) => _smoothed[(int)phase];

    internal void Begin()
    {
        Array.Clear(_ticks);
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>The time since the previous mark belongs to <paramref name="phase"/>.</summary>
    internal void End(LoopPhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        _ticks[(int)phase] += now - _mark;
        _mark = now;
    }

    internal void Finish()
    {
        double total = 0;
        for (int i = 0; i < Count; i++)
        {
            double ms = _ticks[i] * MillisecondsPerTick;
            _last[i] = ms;
            _smoothed[i] = Frames == 0 ? ms : _smoothed[i] + (ms - _smoothed[i]) * Smoothing;
            total += ms;
        }
        LastTotal = total;
        SmoothedTotal = Frames == 0 ? total : SmoothedTotal + (total - SmoothedTotal) * Smoothing;
        Frames++;
    }
}
