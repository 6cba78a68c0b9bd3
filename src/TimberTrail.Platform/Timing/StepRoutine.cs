using System.Collections;

namespace TimberTrail.Platform.Timing;

/// <summary>
/// A routine written as a step that is called again and again: after its lead-in waits, each step says what to wait
/// on before the next one (null for a frame) or <see cref="Done"/> to end. A script makes one with itself and starts it
/// again each time it comes into play, where an iterator method would make a new object at every start.
/// </summary>
public sealed class StepRoutine(Func<object?> step, string name) : IEnumerator
{
    /// <summary>What a step returns to end the routine.</summary>
    public static readonly object Done = new();

    private object? _first, _second;
    private int _leads;

    /// <summary>The step's name, for a fault report.</summary>
    public string Name { get; } = name;

    public object? Current { get; private set; }

    /// <summary>This routine from its start, stepping at once.</summary>
    public StepRoutine Restart() => Lead(0, null, null);

    /// <summary>This routine from its start, stepping first after <paramref name="first"/>.</summary>
    public StepRoutine Restart(object first) => Lead(1, first, null);

    /// <summary>This routine from its start, stepping first after <paramref name="first"/> and then <paramref name="second"/>.</summary>
    public StepRoutine Restart(object first, object second) => Lead(2, first, second);

    public bool MoveNext()
    {
        if (_leads > 0)
        {
            Current = _leads == 2 ? _first : _second;
            _leads--;
            return true;
        }
        var next = step();
        Current = ReferenceEquals(next, Done) ? null : next;
        return !ReferenceEquals(next, Done);
    }

    public void Reset() => throw new NotSupportedException("Start a step routine again with Restart.");

    private StepRoutine Lead(int leads, object? first, object? second)
    {
        // One lead-in is held as the last of two, so the countdown reads them in order.
        _leads = leads;
        _first = first;
        _second = leads == 1 ? first : second;
        Current = null;
        return this;
    }
}
