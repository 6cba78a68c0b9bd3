using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// Rays, lines, sweeps and sphere overlaps against a layer mask. The filters are cached delegates reading the
/// current query's settings from fields, so a query allocates nothing. Solid colliders only unless asked;
/// a collider that holds the ray's start is skipped (Jitter2 reports it at distance 0 with no normal).
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly World _world;
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    // Room for every proxy around a character's capsule deep in a cave's triangles, so no spot grows it mid-run.
    private readonly List<IDynamicTreeProxy> _candidates = new(512);

    private int _mask;
    private bool _includeTriggers;
    private Collider? _ignore;

    public PhysicsQueries(World world)
    {
        _world = world;
        _rayPre = Accepts;
        _rayPost = r => r.Lambda > 0f || r.Normal.LengthSquared() > 0f;
        _sweepPre = Accepts;
        _sweepPost = r => r.Lambda > 0f || r.Normal.LengthSquared() > 0f;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0f)) return false;
        JVector dir = direction / length;
        Set(mask, includeTriggers, null);
        if (!_world.DynamicTree.RayCast(origin, dir, maxDistance, _rayPre, _rayPost, out var proxy, out var normal, out float lambda))
            return false;
        hit = new RaycastHit(origin + (Vector3)dir * lambda, normal, lambda, Collider.Of((RigidBodyShape)proxy!));
        return true;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, bool includeTriggers, Collider? ignore, out RaycastHit hit)
    {
        hit = default;
        if (!Normalise(direction, maxDistance, out var dir)) return false;
        Set(mask, includeTriggers, ignore);
        JVector position = origin;
        if (!_world.DynamicTree.SweepCastSphere(radius, position, dir, maxDistance, _sweepPre, _sweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda))
            return false;
        hit = new RaycastHit(pointB, -(Vector3)normal, lambda, Collider.Of((RigidBodyShape)proxy!));
        return true;
    }

    /// <summary>Sweeps a capsule whose cap centres are <paramref name="point1"/> and <paramref name="point2"/>.</summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, int mask, bool includeTriggers, Collider? ignore, out RaycastHit hit)
    {
        hit = default;
        if (!Normalise(direction, maxDistance, out var dir)) return false;
        Set(mask, includeTriggers, ignore);
        Vector3 axis = point2 - point1;
        float halfLength = axis.Length() * 0.5f;
        JQuaternion orientation = halfLength > 1e-6f ? FromUp(axis / (2f * halfLength)) : JQuaternion.Identity;
        JVector center = (point1 + point2) * 0.5f;
        if (!_world.DynamicTree.SweepCastCapsule(radius, halfLength, orientation, center, dir, maxDistance, _sweepPre, _sweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda))
            return false;
        hit = new RaycastHit(pointB, -(Vector3)normal, lambda, Collider.Of((RigidBodyShape)proxy!));
        return true;
    }

    /// <summary>Every collider touching the sphere, each once, into <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, int mask, bool includeTriggers, Collider[] results)
    {
        Set(mask, includeTriggers, null);
        _candidates.Clear();
        var sink = new ProxyCollector(_candidates);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        _world.DynamicTree.Query(ref sink, box);
        // In one order from run to run, as a caller may act on the first it is handed.
        KeepAcceptedInShapeOrder();
        var sphere = new SphereSupport(radius);
        JVector position = center;
        JQuaternion identity = JQuaternion.Identity;
        int count = 0;
        for (int i = 0; i < _candidates.Count && count < results.Length; i++)
        {
            var shape = (RigidBodyShape)_candidates[i];
            var collider = Collider.Of(shape);
            if (Contains(results, count, collider)) continue;
            var body = shape.RigidBody;
            if (!NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, position, body.Position)) continue;
            results[count++] = collider;
        }
        _candidates.Clear();
        return count;
    }

    /// <summary>
    /// How far <paramref name="support"/> at <paramref name="position"/> must move to stand clear of every solid
    /// collider it overlaps, plus <paramref name="skin"/>. Sweeps that start inside a shape cannot see it, so a
    /// controller pushes itself out first.
    /// </summary>
    public Vector3 Depenetration<T>(in T support, Vector3 position, Vector3 extents, int mask, Collider ignore, float skin)
        where T : ISupportMappable
    {
        Set(mask, false, ignore);
        _candidates.Clear();
        var sink = new ProxyCollector(_candidates);
        var box = new JBoundingBox(position - extents, position + extents);
        _world.DynamicTree.Query(ref sink, box);
        // Each push moves the probe for the next: taken in the tree's order, which is not the same from run to run,
        // the same overlaps would push the character a hair differently and a replay would drift from its recording.
        KeepAcceptedInShapeOrder();
        Vector3 push = Vector3.Zero;
        JQuaternion identity = JQuaternion.Identity;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var shape = (RigidBodyShape)_candidates[i];
            var body = shape.RigidBody;
            JVector at = position + push;
            if (!NarrowPhase.MprEpa(support, shape, identity, body.Orientation, at, body.Position,
                    out _, out _, out var normal, out float penetration) || penetration <= 0f)
                continue;
            // The normal points from the controller into the other shape.
            push -= (Vector3)normal * (penetration + skin);
        }
        _candidates.Clear();
        return push;
    }

    /// <summary>
    /// The candidates the query accepts, in the order their shapes were made. An insertion sort, of the few that are
    /// left: List.Sort with a comparer allocates a delegate per call.
    /// </summary>
    private void KeepAcceptedInShapeOrder()
    {
        var list = _candidates;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var proxy = list[i];
            if (!Accepts(proxy)) continue;
            ulong id = ((Shape)proxy).ShapeId;
            int j = kept - 1;
            while (j >= 0 && ((Shape)list[j]).ShapeId > id)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = proxy;
            kept++;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || shape.RigidBody.Tag is not Collider c) return false;
        if (c == _ignore || (!_includeTriggers && c.isTrigger)) return false;
        return Layers.Contains(_mask, c.Owner.Layer);
    }

    private void Set(int mask, bool includeTriggers, Collider? ignore)
    {
        _mask = mask;
        _includeTriggers = includeTriggers;
        _ignore = ignore;
    }

    private static bool Normalise(Vector3 direction, float maxDistance, out JVector dir)
    {
        float length = direction.Length();
        dir = length > 1e-9f ? direction / length : Vector3.Zero;
        return length > 1e-9f && maxDistance > 0f;
    }

    private static bool Contains(Collider[] results, int count, Collider c)
    {
        for (int i = 0; i < count; i++)
            if (results[i] == c) return true;
        return false;
    }

    /// <summary>The rotation taking the capsule's Y axis onto <paramref name="axis"/>.</summary>
    private static JQuaternion FromUp(Vector3 axis)
    {
        float d = Vector3.Dot(Vector3.UnitY, axis);
        if (d > 0.99999f) return JQuaternion.Identity;
        if (d < -0.99999f) return JQuaternion.CreateRotationX(MathF.PI);
        return JQuaternion.CreateFromToRotation(JVector.UnitY, axis);
    }
}
