using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// Finds trigger overlaps before the narrow phase sees the pair, with a plain overlap test: a trigger needs to know
/// only whether two shapes meet, never where or how deep, and Jitter2's contact search for it was most of a step.
/// Reports each overlap once, in the step it began.
/// </summary>
internal sealed class TriggerTracker
{
    private HashSet<long> _current = new();
    private HashSet<long> _previous = new();
    private readonly List<(Collider a, Collider b)> _began = new();
    private readonly Predicate<long> _involvesForgotten;
    private int _forgottenId;

    public TriggerTracker() => _involvesForgotten = key => (int)(key >> 32) == _forgottenId || (int)key == _forgottenId;

    /// <summary>One shape pair of a trigger and what it may meet, as the broad phase walks its pairs each step.</summary>
    public void Observe(RigidBodyShape shapeA, RigidBodyShape shapeB, Collider a, Collider b)
    {
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        // The same pairs Jitter2 would have tested: one side awake and one side moved by the solver.
        if (!bodyA.Data.IsActive && !bodyB.Data.IsActive) return;
        if (bodyA.Data.MotionType != MotionType.Dynamic && bodyB.Data.MotionType != MotionType.Dynamic) return;
        if (!NarrowPhase.Overlap(shapeA, shapeB, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position)) return;
        long key = PairKey.Of(a, b);
        // Several shape pairs of one collider pair (a mesh) are one overlap.
        if (_current.Add(key) && !_previous.Contains(key)) _began.Add((a, b));
    }

    /// <summary>Room for <paramref name="overlaps"/> at once, so an overlap beginning mid-play never grows a set.</summary>
    public void Reserve(int overlaps)
    {
        _current.EnsureCapacity(overlaps);
        _previous.EnsureCapacity(overlaps);
        _began.EnsureCapacity(overlaps);
    }

    public void BeginStep()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _began.Clear();
    }

    /// <summary>
    /// Tells both objects of every overlap that began in this step. Trigger bodies never sleep, so a lasting
    /// overlap is seen every step and never ends falsely while its partner sleeps.
    /// </summary>
    public void Dispatch()
    {
        PairOrder.Sort(_began, static pair => PairKey.Of(pair.a, pair.b));
        for (int i = 0; i < _began.Count; i++)
        {
            var (a, b) = _began[i];
            if (!a.IsDestroyed && !b.IsDestroyed)
            {
                a.Owner.SendTriggerEntered(b);
                b.Owner.SendTriggerEntered(a);
            }
        }
        _began.Clear();
    }

    /// <summary>A collider that left the world ends its overlaps, so coming back is a new entry.</summary>
    public void Forget(Collider c)
    {
        _forgottenId = c.Id;
        _current.RemoveWhere(_involvesForgotten);
        _previous.RemoveWhere(_involvesForgotten);
    }
}
