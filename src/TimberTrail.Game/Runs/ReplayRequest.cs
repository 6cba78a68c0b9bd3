namespace TimberTrail.Game.Runs;

/// <summary>
/// The panels ask to watch the last run here; the window takes the request after the frame and opens the viewer
/// on its own loop (a headless run has nobody to watch, and leaves it).
/// </summary>
public static class ReplayRequest
{
    /// <summary>Watching a death starts this long before it.</summary>
    public const float LeadSeconds = 2f;
    public const float DeathSpeed = 0.25f;

    public static WatchRequest? Pending { get; private set; }

    /// <summary>The last run from its start at full speed, or the two seconds before its death at a quarter speed.</summary>
    public static void WatchLast()
    {
        if (RunKeeper.Last is not { } run) return;
        Pending = run.Result.Completed ? new WatchRequest(run, 0, 1f) : new WatchRequest(run, FrameBeforeEnd(run, LeadSeconds), DeathSpeed);
    }

    public static WatchRequest? Take()
    {
        var request = Pending;
        Pending = null;
        return request;
    }

    /// <summary>The frame <paramref name="seconds"/> of recorded time before the run's last one.</summary>
    public static int FrameBeforeEnd(RunRecord run, float seconds)
    {
        float sum = 0f;
        int i = run.Frames.Length;
        while (i > 0 && sum < seconds) sum += run.Frames[--i].FrameTime;
        return i;
    }
}
