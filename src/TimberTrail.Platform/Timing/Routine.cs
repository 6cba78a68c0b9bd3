using System.Collections;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Timing;

/// <summary>
/// A resumable routine of a script: yield null for one frame, or a wait object for scaled or real seconds. The
/// scheduler makes it once and hands it from one started iterator to the next.
/// </summary>
internal sealed class Routine
{
    public Script Owner { get; private set; } = null!;
    internal IEnumerator Body { get; private set; } = null!;
    internal RoutineWait Wait;
    internal double ResumeAt;
    internal int LastStepFrame;

    public bool IsRunning { get; private set; }

    public void Stop() => IsRunning = false;

    internal void Begin(Script owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
        IsRunning = true;
        Wait = RoutineWait.Frame;
        ResumeAt = 0;
    }

    /// <summary>Lets go of the script and its iterator, so a spare routine keeps neither alive.</summary>
    internal void End()
    {
        Owner = null!;
        Body = null!;
        IsRunning = false;
    }

    /// <summary>Runs the body to its next wait; false when it has finished or failed.</summary>
    internal bool Step()
    {
        LastStepFrame = GameTime.FrameCount;
        bool more;
        try
        {
            more = Body.MoveNext() && IsRunning;
            if (more) WaitFor(Body.Current);
        }
        catch (Exception e)
        {
            // One broken routine must not take the frame (and every other routine) down with it.
            ScriptFaults.Report(Owner, "routine " + Name(Body), e);
            more = false;
        }
        if (!more) IsRunning = false;
        return more;
    }

    private void WaitFor(object? yielded)
    {
        switch (yielded)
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
                throw new InvalidOperationException($"yielded {yielded.GetType().Name}; yield null, WaitForSeconds or WaitForRealSeconds.");
        }
    }

    /// <summary>The iterator method's name, read from the compiler's "&lt;Attack&gt;d__5" class, or a step routine's own.</summary>
    private static string Name(IEnumerator body)
    {
        if (body is StepRoutine step) return step.Name;
        var type = body.GetType().Name;
        int close = type.IndexOf('>');
        return type.StartsWith('<') && close > 1 ? type[1..close] : type;
    }

    internal bool IsDue() => Wait switch
    {
        RoutineWait.Frame => true,
        RoutineWait.Scaled => GameTime.TimeAsDouble >= ResumeAt,
        _ => GameTime.RealTimeAsDouble >= ResumeAt,
    };
}

internal enum RoutineWait { Frame, Scaled, Real }
