using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Core;

/// <summary>
/// The scene's event bus. Listeners are called synchronously in the order they were added. A scene load throws the
/// whole bus away with the listeners of scripts that live as long as the scene; a script that can go sooner (a
/// spawned hazard) takes its listener off when it goes, or the bus would keep calling a dead script and grow with
/// every one spawned.
/// </summary>
public sealed class EventManager : Script
{
    private static EventManager? instance;

    // Made with the object, before any hook runs, so any script may subscribe from its own Created.
    private readonly Dictionary<EventTypes, List<Action<SceneObject?>>> eventDict = new();
    private readonly List<Action<SceneObject?>> playerActivated = new() { static _ => { } };

    public static EventManager? Instance => SingletonLookup.Resolve(ref instance);

    public void AddListener(EventTypes evType, Action<SceneObject?> listener)
    {
        if (!eventDict.TryGetValue(evType, out var chain)) eventDict[evType] = chain = new List<Action<SceneObject?>>();
        chain.Add(listener);
    }

    public void RemoveListener(EventTypes evType, Action<SceneObject?> listener)
    {
        if (eventDict.TryGetValue(evType, out var chain)) chain.Remove(listener);
    }

    public int ListenerCount(EventTypes evType) => eventDict.TryGetValue(evType, out var chain) ? chain.Count : 0;

    public void FireEvent(EventTypes evType, SceneObject? obj = null)
    {
        if (!eventDict.TryGetValue(evType, out var chain)) return;
        // Index loop: a listener may subscribe another one while the event is being delivered.
        for (int i = 0; i < chain.Count; i++) Deliver(chain[i], evType, obj);
    }

    /// <summary>One listener's exception is its own fault: the listeners after it still hear the event.</summary>
    private void Deliver(Action<SceneObject?> listener, EventTypes evType, SceneObject? obj)
    {
        try { listener(obj); }
        catch (Exception e) { ScriptFaults.Report(listener.Target as Script ?? this, $"{evType} listener {listener.Method.Name}", e); }
    }

    public void SubscribePlayerActivated(Action<SceneObject?> listener) => playerActivated.Add(listener);

    public void UnsubscribePlayerActivated(Action<SceneObject?> listener) => playerActivated.Remove(listener);

    public void FirePlayerActivated(SceneObject? t)
    {
        for (int i = 0; i < playerActivated.Count; i++) Deliver(playerActivated[i], EventTypes.PlayerActivated, t);
    }
}
