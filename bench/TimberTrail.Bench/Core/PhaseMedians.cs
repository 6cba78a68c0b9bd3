using System.Globalization;
using System.Text;
using TimberTrail.Platform.Host;

namespace TimberTrail.Bench.Core;

/// <summary>Collects every frame's per-step timings of a loop and reports the median of each step.</summary>
internal sealed class PhaseMedians(int capacity)
{
    private readonly double[][] _samples = Enumerable.Range(0, PhaseTimings.Count).Select(_ => new double[capacity]).ToArray();

    public int Count { get; private set; }

    /// <summary>Takes the last frame's figures; call once after each measured tick.</summary>
    public void Sample(PhaseTimings phases)
    {
        if (Count == capacity) return;
        for (int i = 0; i < PhaseTimings.Count; i++) _samples[i][Count] = phases.Last((LoopPhase)i);
        Count++;
    }

    /// <summary>The median of one step over the frames sampled, in microseconds.</summary>
    public double Median(LoopPhase phase)
    {
        var sorted = _samples[(int)phase][..Count];
        Array.Sort(sorted);
        return Count == 0 ? 0 : sorted[Count / 2] * 1000;
    }

    /// <summary>"input 0.001, UI 0.002, ..." in microseconds, median over the frames sampled.</summary>
    public string Report()
    {
        var line = new StringBuilder();
        for (int i = 0; i < PhaseTimings.Count; i++)
        {
            if (i > 0) line.Append(", ");
            line.Append(CultureInfo.InvariantCulture, $"{PhaseTimings.Name((LoopPhase)i)} {Median((LoopPhase)i):F1}");
        }
        return line.Append(" (us, median per frame)").ToString();
    }
}
