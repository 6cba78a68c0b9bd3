namespace TimberTrail.Game.Runs;

/// <summary>
/// How an attempt ended, as a run file's last line keeps it: completed or died, what it earned, what killed the
/// runner, and where the runner stood after the last frame, to the last bit.
/// </summary>
public sealed record RunResult
{
    public const string CompletedName = "completed";
    public const string DiedName = "died";

    public string Result { get; init; } = "";
    public int Stars { get; init; }
    public int Coins { get; init; }
    public int CoinsAll { get; init; }
    public int Logs { get; init; }
    /// <summary>Where the road's logs were laid, as <see cref="Road.RoadPrint"/> folds them, in hex.</summary>
    public string Road { get; init; } = "";
    public string? Cause { get; init; }
    /// <summary>The frames played up to the end: a replay that reaches it sooner or later is another run.</summary>
    public int Frames { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Z { get; init; }

    [System.Text.Json.Serialization.JsonIgnore]
    public bool Completed => Result == CompletedName;

    /// <summary>The same end to the bit: the position compares by its bits, so even a rounding apart tells.</summary>
    public bool SameEnd(RunResult other) =>
        Result == other.Result && Stars == other.Stars && Coins == other.Coins && CoinsAll == other.CoinsAll && Logs == other.Logs && Road == other.Road
        && Cause == other.Cause && Frames == other.Frames && Bits(X) == Bits(other.X) && Bits(Y) == Bits(other.Y) && Bits(Z) == Bits(other.Z);

    private static uint Bits(float value) => BitConverter.SingleToUInt32Bits(value);
}
