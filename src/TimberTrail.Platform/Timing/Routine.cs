using System.Collections;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Timing;

/// <summary>A resumable routine of a script: yield null for one frame, or a wait object for scaled or real seconds.</summary>
public sealed class Routine
{
    internal Routine(Script owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Script Owner { get; }
    internal IEnumerator Body { get; }
    internal RoutineWait Wait;
    internal double ResumeAt;
    internal int LastStepFrame;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the body to its next wait; false when it has finished or failed.</summary>
    internal bool Step()
    {
        LastStepFrame = GameTime.FrameCount;
        bool more;
        try
        {
            more = Body.MoveNext();
        }
        catch (Exception e)
        {
            // One broken routine must not take the frame (and every other routine) down with it.
            Host.GameLog.Error($"Routine of {Owner} failed: {e}");
            more = false;
        }
        if (!more || !IsRunning)
        {
            IsRunning = false;
            return false;
        }
        switch (Body.Current)
        {
            case null:
                Wait = RoutineWait.Frame;
                break;
            case WaitForSeconds w:
                Wait = RoutineWait.Scaled;
                ResumeAt = GameTime.TimeAsDouble + w.Seconds;
                break;
            case WaitForRealSeconds w:
                Wait = RoutineWait.Real;
                ResumeAt = GameTime.RealTimeAsDouble + w.Seconds;
                break;
            default:
                throw new InvalidOperationException($"Routine of {Owner} yielded {Body.Current.GetType().Name}; yield null, WaitForSeconds or WaitForRealSeconds.");
        }
        return true;
    }

    internal bool IsDue() => Wait switch
    {
        RoutineWait.Frame => true,
        RoutineWait.Scaled => GameTime.TimeAsDouble >= ResumeAt,
        _ => GameTime.RealTimeAsDouble >= ResumeAt,
    };
}

internal enum RoutineWait { Frame, Scaled, Real }
