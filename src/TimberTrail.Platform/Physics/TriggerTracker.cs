using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// Finds trigger overlaps as the narrow phase's filter (so no contact is ever made for them) and reports each
/// overlap once, in the step it began. Solid pairs go on to the triangle-edge filter that smooths mesh seams.
/// </summary>
internal sealed class TriggerTracker : INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter _edges = new();
    private HashSet<long> _current = new();
    private HashSet<long> _previous = new();
    private readonly List<(Collider a, Collider b)> _began = new();
    private readonly Predicate<long> _involvesForgotten;
    private int _forgottenId;

    public TriggerTracker() => _involvesForgotten = key => (int)(key >> 32) == _forgottenId || (int)key == _forgottenId;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = Collider.Of(shapeA);
        var b = Collider.Of(shapeB);
        if (!a.isTrigger && !b.isTrigger) return _edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);

        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        if (NarrowPhase.Overlap(shapeA, shapeB, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position))
        {
            long key = PairKey.Of(a, b);
            // Several shape pairs of one collider pair (a mesh) are one overlap.
            if (_current.Add(key) && !_previous.Contains(key)) _began.Add((a, b));
        }
        return false;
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
