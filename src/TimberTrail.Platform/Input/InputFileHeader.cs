namespace TimberTrail.Platform.Input;

/// <summary>
/// The first line of an input recording: what a replay needs to set up the same run. Version 2 adds what makes a
/// recording a run that proves itself: the level file it was played on, the game that played it and the start used.
/// </summary>
public sealed record InputFileHeader
{
    public const string FormatName = "timbertrail-input";
    public const int CurrentVersion = 2;

    /// <summary>Recordings from before runs kept their result; they still play.</summary>
    public const int OldestVersion = 1;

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
    /// <summary>The level file's SHA-256 in hex: a run is only proof on the level it was played on.</summary>
    public string? LevelSha256 { get; init; }
    public string? GameVersion { get; init; }
    /// <summary>The attempt began on the level's middle marker, as the restart from the flag does.</summary>
    public bool Middle { get; init; }
    /// <summary>The first level's lesson ran in it: the run waited for the first touch and slowed at the gap.</summary>
    public bool Tutorial { get; init; }
    /// <summary>The clocks as the attempt's scene found them; absent, a replay keeps the clocks it has.</summary>
    public Timing.ClockState? Clock { get; init; }
}
