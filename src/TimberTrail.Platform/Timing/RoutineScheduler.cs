using System.Collections;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Timing;

/// <summary>
/// Resumes the scene's routines once a frame. A routine started during the pass has already run to its first
/// wait, so it is not stepped again in the same frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();

    public int Count => _routines.Count;

    /// <summary>Routines started since the scene began, finished ones included.</summary>
    public long Started { get; private set; }

    internal Routine? Start(Script owner, IEnumerator body)
    {
        if (!owner.IsLive) return null;
        Started++;
        var routine = new Routine(owner, body);
        if (!routine.Step()) return routine;
        (owner.Routines ??= new List<Routine>()).Add(routine);
        _routines.Add(routine);
        return routine;
    }

    internal void ResumeDue()
    {
        int frame = GameTime.FrameCount;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.LastStepFrame == frame || !r.IsDue()) continue;
            if (!r.Step()) r.Owner.Routines?.Remove(r);
        }
    }

    internal void Compact() => _routines.RemoveAll(NotRunning);

    private static readonly Predicate<Routine> NotRunning = r => !r.IsRunning;

    internal void Clear() => _routines.Clear();
}
