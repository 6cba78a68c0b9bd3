using System.Collections.Concurrent;
using System.Reflection;

namespace TimberTrail.Platform.Scenes;

/// <summary>The per-frame hooks a script type overrides; a script is walked only by the phases it has a hook for.</summary>
[Flags]
internal enum ScriptHooks
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    PhysicsStep = 4,
}

internal static class ScriptHookTable
{
    // Read once per script type and never changed: a type's overrides are fixed when it is compiled.
    private static readonly ConcurrentDictionary<Type, ScriptHooks> ByType = new();
    private static readonly Func<Type, ScriptHooks> Read = ReadHooks;

    public static ScriptHooks Of(Script s) => ByType.GetOrAdd(s.GetType(), Read);

    private static ScriptHooks ReadHooks(Type type) =>
        (Overrides(type, "Frame") ? ScriptHooks.Frame : ScriptHooks.None)
        | (Overrides(type, "LateFrame") ? ScriptHooks.LateFrame : ScriptHooks.None)
        | (Overrides(type, "PhysicsStep") ? ScriptHooks.PhysicsStep : ScriptHooks.None);

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Script);
}
