using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Animation;

/// <summary>
/// Turns an event's operation name into a call on the first script of the object that has it. Reflection runs once
/// per name; an operation that is a routine is started as one, so content can point an event at either kind. An
/// exception from the call is a script fault, not the end of the animation pass.
/// </summary>
internal static class AnimationEventCaller
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static Action Resolve(SceneObject owner, string method)
    {
        var scripts = owner.Scripts;
        for (int i = 0; i < scripts.Count; i++)
        {
            var script = scripts[i];
            var info = Methods.GetOrAdd((script.GetType(), method), static key => Find(key.Item1, key.Item2));
            if (info == null) continue;
            return Guarded(script, method, info.ReturnType == typeof(void) ? info.CreateDelegate<Action>(script) : AsRoutine(script, info));
        }
        GameLog.Warning($"Animation event '{method}' on '{owner.Name}' has no script with that operation; it is ignored.");
        return static () => { };
    }

    private static Action AsRoutine(Script script, MethodInfo info)
    {
        var routine = info.CreateDelegate<Func<IEnumerator>>(script);
        return () => script.StartRoutine(routine());
    }

    /// <summary>Made once per resolved event, so a firing costs no allocation; a throwing event leaves the animation running.</summary>
    private static Action Guarded(Script script, string method, Action call) => () =>
    {
        try { call(); }
        catch (Exception e) { ScriptFaults.Report(script, "animation event " + method, e); }
    };

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Script); t = t.BaseType)
        {
            var m = t.GetMethod(name, flags, Type.EmptyTypes);
            if (m != null && (m.ReturnType == typeof(void) || m.ReturnType == typeof(IEnumerator))) return m;
        }
        return null;
    }
}
