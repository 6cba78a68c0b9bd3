using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// The broad phase's say on which pairs meet: the layer matrix, parts of one rigidbody or one collision group,
/// bodies joined by a joint, and trigger pairs where neither side moves on its own (a zone lying in the static ground).
/// A trigger pair that may meet is the trigger tracker's and never reaches the narrow phase.
/// </summary>
internal sealed class PairFilter(LayerCollisionMatrix layers, TriggerTracker triggers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB) return false;
        var a = Collider.Of(shapeA);
        var b = Collider.Of(shapeB);
        if (!Meet(a, b)) return false;
        if (!a.isTrigger && !b.isTrigger) return true;
        triggers.Observe(shapeA, shapeB, a, b);
        return false;
    }

    public bool Meet(Collider a, Collider b)
    {
        if (!layers.Collides(a.Owner.Layer, b.Owner.Layer)) return false;
        var rbA = a.AttachedRigidbody;
        var rbB = b.AttachedRigidbody;
        if (rbA != null && rbB != null && (rbA == rbB || (rbA.CollisionGroup != 0 && rbA.CollisionGroup == rbB.CollisionGroup))) return false;
        if (a.isTrigger || b.isTrigger) return a.CountsForTriggers || b.CountsForTriggers;
        var partners = a.JointPartners;
        for (int i = 0; i < partners.Count; i++)
            if (partners[i] == b) return false;
        return true;
    }
}
