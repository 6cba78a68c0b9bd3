using Jitter2;
using Jitter2.Dynamics;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// Reports a contact once when two colliders start touching, with the impulse the solver spent on it in its
/// first step. Jitter2 makes one arbiter per shape pair and fires its events on both bodies; we count arbiters
/// per collider pair, so a mesh touched in several places is still one contact. A ball rolling from one triangle
/// onto the next may lose the old arbiter a step before it gets the new one: a pair that comes back within
/// <see cref="GraceSteps"/> steps is the same contact going on.
/// </summary>
internal sealed class ContactTracker
{
    private const int GraceSteps = 2;

    private readonly HashSet<Arbiter> _live = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, int> _endedAt = new();
    private int _step;
    private readonly Dictionary<long, int> _arbitersPerPair = new();
    private readonly List<Arbiter> _newArbiters = new();
    private readonly List<float> _newImpulses = new();
    private readonly List<(Collider a, Collider b, long key)> _began = new();
    private readonly List<float> _beganImpulses = new();
    private readonly List<Arbiter> _scratch = new();
    private readonly List<long> _keyScratch = new();

    public ContactTracker()
    {
        OnBegin = Begin;
        OnEnd = End;
        OnSubStep = SumSubStep;
    }

    public Action<Arbiter> OnBegin { get; }
    public Action<Arbiter> OnEnd { get; }
    public World.WorldStep OnSubStep { get; }

    /// <summary>Room for <paramref name="contacts"/> at once, so a contact beginning mid-play never grows a list.</summary>
    public void Reserve(int contacts)
    {
        _live.EnsureCapacity(contacts);
        _endedAt.EnsureCapacity(contacts);
        _arbitersPerPair.EnsureCapacity(contacts);
        _newArbiters.EnsureCapacity(contacts);
        _newImpulses.EnsureCapacity(contacts);
        _began.EnsureCapacity(contacts);
        _beganImpulses.EnsureCapacity(contacts);
        _scratch.EnsureCapacity(contacts);
        _keyScratch.EnsureCapacity(contacts);
    }

    public void BeginStep()
    {
        _step++;
        if (_endedAt.Count > 0)
        {
            _keyScratch.Clear();
            foreach (var (key, step) in _endedAt)
                if (_step - step > GraceSteps) _keyScratch.Add(key);
            for (int i = 0; i < _keyScratch.Count; i++) _endedAt.Remove(_keyScratch[i]);
            _keyScratch.Clear();
        }
        _newArbiters.Clear();
        _newImpulses.Clear();
        _began.Clear();
    }

    private void Begin(Arbiter arbiter)
    {
        if (!_live.Add(arbiter)) return;
        var a = (Collider)arbiter.Body1.Tag!;
        var b = (Collider)arbiter.Body2.Tag!;
        long key = PairKey.Of(a, b);
        _arbitersPerPair.TryGetValue(key, out int count);
        _arbitersPerPair[key] = count + 1;
        _newArbiters.Add(arbiter);
        _newImpulses.Add(0f);
        if (count == 0 && !_endedAt.Remove(key)) _began.Add((a, b, key));
    }

    private void End(Arbiter arbiter)
    {
        if (!_live.Remove(arbiter)) return;
        long key = PairKey.Of((Collider)arbiter.Body1.Tag!, (Collider)arbiter.Body2.Tag!);
        Decrement(key);
    }

    /// <summary>Each substep's solver impulses replace the last; the contact's total is their sum.</summary>
    private void SumSubStep(TimeStep step)
    {
        for (int i = 0; i < _newArbiters.Count; i++)
        {
            var arbiter = _newArbiters[i];
            if (!_live.Contains(arbiter)) continue;
            ref var data = ref arbiter.Handle.Data;
            float sum = 0f;
            if ((data.UsageMask & ContactData.MaskContact0) != 0) sum += data.Contact0.Impulse;
            if ((data.UsageMask & ContactData.MaskContact1) != 0) sum += data.Contact1.Impulse;
            if ((data.UsageMask & ContactData.MaskContact2) != 0) sum += data.Contact2.Impulse;
            if ((data.UsageMask & ContactData.MaskContact3) != 0) sum += data.Contact3.Impulse;
            _newImpulses[i] += sum;
        }
    }

    public void Dispatch()
    {
        // Every impulse is summed before anyone hears of a contact: a handler may destroy a collider (a log broken
        // on contact leaves the road), and the arbiters of a destroyed collider no longer name it.
        PairOrder.Sort(_began, static pair => pair.key);
        _beganImpulses.Clear();
        for (int i = 0; i < _began.Count; i++)
        {
            float impulse = 0f;
            for (int j = 0; j < _newArbiters.Count; j++)
            {
                var arb = _newArbiters[j];
                // A trigger's handler, told before any contact, may already have destroyed one of the two, and its
                // arbiter gone back to Jitter2's pool without its bodies.
                if (arb.Body1?.Tag is not Collider one || arb.Body2?.Tag is not Collider two) continue;
                if (PairKey.Of(one, two) == _began[i].key) impulse += _newImpulses[j];
            }
            _beganImpulses.Add(impulse);
        }
        for (int i = 0; i < _began.Count; i++)
        {
            var (a, b, _) = _began[i];
            // Kinematic and static bodies touching each other push nothing: no contact to tell about.
            if (a.Motion != BodyMotion.Dynamic && b.Motion != BodyMotion.Dynamic) continue;
            if (a.IsDestroyed || b.IsDestroyed) continue;
            a.Owner.SendContactBegan(new Contact(b, _beganImpulses[i]));
            if (a.IsDestroyed || b.IsDestroyed) continue;
            b.Owner.SendContactBegan(new Contact(a, _beganImpulses[i]));
        }
        _began.Clear();
        _newArbiters.Clear();
        _newImpulses.Clear();
    }

    /// <summary>Drops every contact of a collider whose contacts were cleared, so the next touch is a new one.</summary>
    public void Forget(Collider c)
    {
        _scratch.Clear();
        foreach (var arbiter in _live)
            if (arbiter.Body1.Tag == c || arbiter.Body2.Tag == c) _scratch.Add(arbiter);
        for (int i = 0; i < _scratch.Count; i++) _live.Remove(_scratch[i]);
        _scratch.Clear();

        _keyScratch.Clear();
        foreach (var key in _arbitersPerPair.Keys)
            if ((int)(key >> 32) == c.Id || (int)key == c.Id) _keyScratch.Add(key);
        foreach (var key in _endedAt.Keys)
            if ((int)(key >> 32) == c.Id || (int)key == c.Id) _keyScratch.Add(key);
        for (int i = 0; i < _keyScratch.Count; i++)
        {
            _arbitersPerPair.Remove(_keyScratch[i]);
            _endedAt.Remove(_keyScratch[i]);
        }
        _keyScratch.Clear();
    }

    private void Decrement(long key)
    {
        if (!_arbitersPerPair.TryGetValue(key, out int count)) return;
        if (count > 1)
        {
            _arbitersPerPair[key] = count - 1;
            return;
        }
        _arbitersPerPair.Remove(key);
        _endedAt[key] = _step;
    }
}
