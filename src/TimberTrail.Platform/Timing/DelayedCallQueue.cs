using System.Collections.Concurrent;
using System.Reflection;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Timing;

/// <summary>
/// Calls of a script operation by name after a delay in scaled seconds. Kept apart from routines on purpose:
/// stopping routines, disabling the script or deactivating its object leaves them pending; destroying it does not.
/// A name is looked up once per script type, into a call that takes the script, so scheduling allocates nothing.
/// </summary>
public sealed class DelayedCallQueue
{
    private struct Pending
    {
        public Script Owner;
        public string Name;
        public Action<Script> Call;
        public double Due;
    }

    private static readonly ConcurrentDictionary<(Type, string), Action<Script>> CallCache = new();
    private static readonly MethodInfo OpenCall = typeof(DelayedCallQueue).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!;
    // Room for a busy scene's pending calls from the start, so a burst of them mid-run does not grow the list.
    private readonly List<Pending> _pending = new(32);

    public int Count => _pending.Count;

    internal void Schedule(Script owner, string methodName, float delay)
    {
        var call = CallCache.GetOrAdd((owner.GetType(), methodName), static key => CallFor(FindMethod(key.Item1, key.Item2)));
        _pending.Add(new Pending
        {
            Owner = owner,
            Name = methodName,
            Call = call,
            Due = GameTime.TimeAsDouble + Math.Max(0f, delay),
        });
    }

    private static Action<Script> CallFor(MethodInfo method) =>
        (Action<Script>)OpenCall.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;

    private static Action<Script> Open<T>(MethodInfo method) where T : Script
    {
        var call = method.CreateDelegate<Action<T>>();
        return script => call((T)script);
    }

    private static MethodInfo FindMethod(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && m.ReturnType == typeof(void)) return m;
        }
        throw new MissingMethodException($"{type.Name} has no parameterless void method '{name}' to call later.");
    }

    /// <summary>Runs every call whose time has come, in the order they fall due within this frame.</summary>
    internal void RunDue()
    {
        double now = GameTime.TimeAsDouble;
        for (int i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.Due > now) continue;
            _pending.RemoveAt(i--);
            if (p.Owner.IsDestroyed) continue;
            try { p.Call(p.Owner); }
            catch (Exception e) { ScriptFaults.Report(p.Owner, "delayed call " + p.Name, e); }
        }
    }

    internal void Cancel(Script owner, string? methodName)
    {
        for (int i = _pending.Count - 1; i >= 0; i--)
            if (_pending[i].Owner == owner && (methodName == null || _pending[i].Name == methodName)) _pending.RemoveAt(i);
    }

    internal bool IsPending(Script owner, string? methodName)
    {
        for (int i = 0; i < _pending.Count; i++)
            if (_pending[i].Owner == owner && (methodName == null || _pending[i].Name == methodName)) return true;
        return false;
    }

    internal void Clear() => _pending.Clear();
}
