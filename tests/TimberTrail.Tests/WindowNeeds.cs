namespace TimberTrail.Tests;

/// <summary>
/// What a window test needs of this machine. A test that cannot run here is reported as skipped, with the reason, so
/// a run without a display never counts it as passed.
/// </summary>
internal static class WindowNeeds
{
    /// <summary>Why the test cannot run here, or null when it can.</summary>
    public static string? Missing(bool xdotool, bool xvfb)
    {
        if (!GameProcess.HasDisplay) return "needs a display: DISPLAY is not set (./test.sh starts Xvfb)";
        if (xdotool && !Xdo.Available) return "needs xdotool on PATH (apt-get install -y xdotool)";
        if (xvfb && !VirtualDisplay.Available) return "needs Xvfb on PATH for a display of its own (apt-get install -y xvfb)";
        return null;
    }
}
