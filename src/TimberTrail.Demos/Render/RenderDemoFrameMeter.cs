using System.Diagnostics;
using System.Globalization;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Render;

/// <summary>
/// Measures a demo as it runs in its window: wall time from frame to frame (simulation, drawing and presenting) and
/// managed bytes allocated, over a run of frames after a warm-up; prints one line when done. The bench reads it.
/// </summary>
public sealed class RenderDemoFrameMeter : Script
{
    public const string Prefix = "frame meter:";

    public int WarmUpFrames = 60;
    public int MeasuredFrames = 300;

    private double[] _seconds = Array.Empty<double>();
    private long _last;
    private int _frame;
    private long _bytesAtStart;

    protected override void Created() => _seconds = new double[MeasuredFrames];

    protected override void Frame()
    {
        long now = Stopwatch.GetTimestamp();
        int sample = _frame - WarmUpFrames;
        if (sample == 0) _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        if (sample >= 0 && sample < MeasuredFrames) _seconds[sample] = (now - _last) / (double)Stopwatch.Frequency;
        if (sample == MeasuredFrames - 1) Report(GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart);
        _last = now;
        _frame++;
    }

    private void Report(long bytes)
    {
        Array.Sort(_seconds);
        double median = _seconds[_seconds.Length / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Prefix} {Owner.Scene?.Name} median {1.0 / median:F1} fps over {MeasuredFrames} frames after {WarmUpFrames}, {bytes / (double)MeasuredFrames:F1} managed bytes per frame"));
    }
}
