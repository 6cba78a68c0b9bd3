using TimberTrail.Platform.Input;

namespace TimberTrail.Demos;

/// <summary>
/// What the command line tells a demo and what a demo tells it back: whether to play itself (and to lose), the scripted pointer it
/// plays with, and the exit code once it has reached its verdict.
/// </summary>
public static class DemoRun
{
    public static bool Autoplay { get; set; }

    /// <summary>Whether a demo ends with its verdict line and exit code: when it plays itself or its input is recorded or replayed.</summary>
    public static bool Report { get; set; }

    /// <summary>An autoplaying demo plays a losing run where it has one.</summary>
    public static bool Die { get; set; }

    /// <summary>The pointer an autoplaying demo wants in place of the window's.</summary>
    public static IInputSource? Input { get; set; }

    /// <summary>The one hazard the hazard gallery shows, or all of them.</summary>
    public static string? Hazard { get; set; }

    /// <summary>Frames a demo that plays itself may take to reach its verdict; a long demo asks for more.</summary>
    public static int FramesAllowed { get; set; } = DefaultFramesAllowed;

    public const int DefaultFramesAllowed = 60 * 120;
    /// <summary>The frames the command line asked for, if it did: how long a demo that can go on for ever should last.</summary>
    public static int? Frames { get; set; }

    public static int? ExitCode { get; private set; }

    public static void Exit(int code) => ExitCode ??= code;

    public static void Reset()
    {
        Autoplay = false;
        Report = false;
        Die = false;
        Input = null;
        Hazard = null;
        FramesAllowed = DefaultFramesAllowed;
        Frames = null;
        ExitCode = null;
    }
}
