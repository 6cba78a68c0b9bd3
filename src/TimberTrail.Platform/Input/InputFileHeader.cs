namespace TimberTrail.Platform.Input;

/// <summary>The first line of an input recording: what a replay needs to set up the same run.</summary>
public sealed record InputFileHeader
{
    public const string FormatName = "timbertrail-input";
    public const int CurrentVersion = 1;

    public string? Format { get; init; } = FormatName;
    public int? Version { get; init; } = CurrentVersion;
    public int Seed { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    /// <summary>The demo the run showed, or null for the game itself.</summary>
    public string? Demo { get; init; }
    public int Level { get; init; }
    /// <summary>Which of the game's characters ran: another one's stride would run another race.</summary>
    public int Character { get; init; }
}
