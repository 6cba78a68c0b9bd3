namespace TimberTrail.Platform.Timing;

/// <summary>
/// The clocks as a scene found them when it loaded: scaled and real time since the program started, the frame count
/// and the frame times the smoothed one is the mean of. A replay sets them back, so its clocks run as the original's.
/// </summary>
public sealed record ClockState
{
    public double Time { get; init; }
    public double RealTime { get; init; }
    public int Frame { get; init; }
    public float[] Recent { get; init; } = [];
}
