using System.Collections;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Timing;

/// <summary>
/// Resumes the scene's routines once a frame. A routine started during the pass has already run to its first
/// wait, so it is not stepped again in the same frame. Finished routines are kept for the next start, so starting a
/// routine costs only its iterator: scripts never hold on to one, they stop all of theirs at once.
/// </summary>
public sealed class RoutineScheduler
{
    // Room for the routines of a busy scene from the start, running and spare.
    private readonly List<Routine> _routines = new(64);
    private readonly Stack<Routine> _spare = new(64);

    /// <summary>
    /// Spares kept ready for routines started mid-play past the most ever running at once (a level event's, or the
    /// watches of copies a pool puts back in play, which join no tree and so top up nothing).
    /// </summary>
    private const int ReadySpares = 32;

    public int Count => _routines.Count;

    internal void Start(Script owner, IEnumerator body)
    {
        if (!owner.IsLive) return;
        var routine = _spare.Count > 0 ? _spare.Pop() : new Routine();
        routine.Begin(owner, body);
        if (!routine.Step())
        {
            Spare(routine);
            return;
        }
        owner.RunningRoutines++;
        _routines.Add(routine);
    }

    /// <summary>Makes spares up to the ready few; called in frames that allocate anyway, as a tree joins the scene.</summary>
    internal void KeepSpares()
    {
        while (_spare.Count < ReadySpares) _spare.Push(new Routine());
    }

    internal void ResumeDue()
    {
        int frame = GameTime.FrameCount;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.LastStepFrame == frame || !r.IsDue()) continue;
            r.Step();
        }
    }

    /// <summary>Stops every routine of <paramref name="owner"/>; most scripts have none, and pay one comparison.</summary>
    internal void StopAll(Script owner)
    {
        if (owner.RunningRoutines == 0) return;
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner) _routines[i].Stop();
    }

    /// <summary>At the end of the frame: finished and stopped routines leave the pass and wait for the next start.</summary>
    internal void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning)
            {
                _routines[kept++] = r;
                continue;
            }
            r.Owner.RunningRoutines--;
            Spare(r);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    internal void Clear()
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            _routines[i].Owner.RunningRoutines = 0;
            Spare(_routines[i]);
        }
        _routines.Clear();
    }

    private void Spare(Routine routine)
    {
        routine.End();
        _spare.Push(routine);
    }
}
