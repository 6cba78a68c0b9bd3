using System.Collections;
using TimberTrail.Game.World;

namespace TimberTrail.Game.Content.Levels;

/// <summary>A checked call of a level event: one of the closed list of entry points, with its arguments.</summary>
public sealed class LevelEventCall
{
    public LevelEventCall(LevelEventPoint point, float[] arguments)
    {
        Point = point;
        Arguments = arguments;
    }

    public LevelEventPoint Point { get; }

    /// <summary>In the entry point's order; a flag is 1 or 0, a whole number is whole.</summary>
    public float[] Arguments { get; }

    private Spawner? _spawner;
    private IEnumerator? _routine;

    /// <summary>
    /// A call that starts a spawner routine makes it now, while the level loads, so that the frame in which the runner
    /// enters the zone allocates nothing; an event fires once, so one routine made ahead is all it needs.
    /// </summary>
    public void Prepare()
    {
        if (Point.MakeRoutine == null || Spawner.Instance is not { } spawner) return;
        _spawner = spawner;
        _routine = Point.MakeRoutine(spawner, Arguments);
    }

    public void Invoke()
    {
        if (_routine != null && _spawner == Spawner.Instance)
        {
            var routine = _routine;
            _routine = null;
            _spawner!.StartRoutine(routine);
            return;
        }
        Point.Invoke(Arguments);
    }

    public override string ToString() => Point.Name + "(" + string.Join(", ", Arguments) + ")";
}
