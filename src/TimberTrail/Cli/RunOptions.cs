using TimberTrail.Game.Content.Sky;

namespace TimberTrail.Cli;

/// <summary>What the command line asked for, parsed and checked.</summary>
internal sealed record RunOptions
{
    public bool Headless { get; init; }
    public int Level { get; init; }
    public int? Frames { get; init; }
    public string? DataDir { get; init; }
    public int Seed { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? ScreenshotPath { get; init; }
    public string? Demo { get; init; }
    public string? Hazard { get; init; }
    public string? RecordAudioPath { get; init; }
    public bool Autoplay { get; init; }
    public bool Die { get; init; }
    /// <summary>Opens the run in the replay viewer once its panel is in.</summary>
    public bool Watch { get; init; }
    /// <summary>The character named on the command line, or null for the first (or, replaying, the recorded one).</summary>
    public int? Character { get; init; }
    public string? RecordInputPath { get; init; }
    public string? PlayInputPath { get; init; }

    /// <summary>4x multisampling on or off; unset, it is on unless the GL renderer turns out to be a software one.</summary>
    public bool? Msaa { get; init; }

    /// <summary>The time of day every scene is lit for, over the level's own; null keeps each scene's own.</summary>
    public TimeOfDay? Time { get; init; }

    /// <summary>Minutes of game the whole session plays itself for, from the main menu; null for a run played by hand or a demo.</summary>
    public float? TourMinutes { get; init; }

    /// <summary>Counts every scene that comes in and watches the working set, with a summary at the end.</summary>
    public bool Census { get; init; }

    /// <summary>How many times slower than the clock the window runs the game; 1 is real time.</summary>
    public int SlowMotion { get; init; } = 1;

    /// <summary>Runs the level editor on the level the editor's session holds, instead of the game.</summary>
    public bool Edit { get; init; }

    /// <summary>Runs that end with a result for a script to read: one asked for a level it cannot play fails before it starts.</summary>
    public bool ReportsResult => Headless || Autoplay || PlayInputPath != null;

    /// <summary>Runs that must be repeatable step with a fixed frame time of 1/60 s.</summary>
    public bool FixedFrameTime => Headless || ScreenshotPath != null || Autoplay;
}
