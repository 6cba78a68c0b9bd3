namespace TimberTrail.Platform.Timing;

/// <summary>
/// The process-wide clocks. Scaled time keeps counting across scene loads and stands still at time scale 0;
/// real frame time is clamped so a stall (a debugger, a dragged window) does not fire a burst of physics steps.
/// </summary>
public static class GameTime
{
    public const float FixedDeltaTime = 1f / 60f;
    public const float MaxRealDelta = 0.1f;
    // The smoothed frame time is the mean of the last few frames, so it reaches exactly 0 soon after a pause.
    public const int SmoothingFrames = 8;
    private static readonly float[] RecentDeltas = new float[SmoothingFrames];

    private static double _time;
    private static double _sceneStart;
    private static double _realTime;
    private static float _deltaTime;
    private static float _timeScale = 1f;
    private static float _pace = 1f;

    /// <summary>Scaled seconds since the program started.</summary>
    public static float Time => (float)_time;
    public static double TimeAsDouble => _time;

    /// <summary>Scaled seconds since the current scene loaded.</summary>
    public static float TimeSinceSceneLoad => (float)(_time - _sceneStart);

    /// <summary>Real seconds since the program started, whatever the time scale.</summary>
    public static float RealTime => (float)_realTime;
    public static double RealTimeAsDouble => _realTime;

    /// <summary>Scaled frame time; inside a physics step it is the fixed step.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    public static float UnscaledDeltaTime { get; private set; }
    public static float SmoothDeltaTime { get; private set; }
    public static int FrameCount { get; private set; }
    public static bool InFixedStep { get; internal set; }

    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>
    /// How fast game time runs under the time scale, for a player who asked for a slower game: pauses and slow
    /// motion set the time scale and leave this alone, so neither undoes the other.
    /// </summary>
    public static float Pace
    {
        get => _pace;
        set
        {
            if (float.IsNaN(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Pace must be more than 0.");
            _pace = value;
        }
    }

    /// <summary>Frames per second the window aims for; -1 means as fast as the display allows.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>The screen sleep setting as the game sets it; -1 never sleeps, -2 follows the system.</summary>
    public static int SleepTimeout { get; set; } = SleepTimeouts.SystemSetting;

    private static bool _firstFrameOfScene = true;

    /// <summary>Advances every clock by one frame of <paramref name="realDelta"/> real seconds.</summary>
    internal static void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        float real = MathF.Min(realDelta, MaxRealDelta);
        if (_firstFrameOfScene)
        {
            real = 0f;
            _firstFrameOfScene = false;
        }
        UnscaledDeltaTime = real;
        _realTime += realDelta;
        _deltaTime = real * _timeScale * _pace;
        _time += _deltaTime;
        RecentDeltas[FrameCount % SmoothingFrames] = _deltaTime;
        float sum = 0f;
        for (int i = 0; i < SmoothingFrames; i++) sum += RecentDeltas[i];
        SmoothDeltaTime = sum / Math.Min(FrameCount + 1, SmoothingFrames);
        FrameCount++;
    }

    /// <summary>A new scene starts its own clock, and its first frame has a frame time of 0.</summary>
    internal static void SceneLoaded()
    {
        _sceneStart = _time;
        _firstFrameOfScene = true;
    }

    /// <summary>The clocks now, for a run to start again from; called where a scene begins, never per frame.</summary>
    public static ClockState Capture() => new() { Time = _time, RealTime = _realTime, Frame = FrameCount, Recent = (float[])RecentDeltas.Clone() };

    /// <summary>Sets the clocks as <paramref name="state"/> had them; the next scene load starts its own clock from there.</summary>
    public static void Restore(ClockState state)
    {
        if (state.Recent.Length != SmoothingFrames || !double.IsFinite(state.Time) || !double.IsFinite(state.RealTime) || state.Frame < 0)
            throw new ArgumentException($"A clock state holds finite times, a frame count of 0 or more and {SmoothingFrames} recent frame times.", nameof(state));
        _time = state.Time;
        _realTime = state.RealTime;
        FrameCount = state.Frame;
        state.Recent.CopyTo(RecentDeltas, 0);
        _timeScale = 1f;
    }

    /// <summary>Back to program start; for tests, which share the process.</summary>
    public static void Reset()
    {
        _time = _sceneStart = _realTime = 0;
        _deltaTime = 0;
        _timeScale = 1f;
        _pace = 1f;
        UnscaledDeltaTime = SmoothDeltaTime = 0;
        Array.Clear(RecentDeltas);
        FrameCount = 0;
        InFixedStep = false;
        TargetFrameRate = -1;
        SleepTimeout = SleepTimeouts.SystemSetting;
        _firstFrameOfScene = true;
    }
}
