namespace TimberTrail.Platform.Scenes;

/// <summary>
/// Runs the lifecycle hooks in the documented order and keeps, for each per-frame hook, the live scripts that have
/// it: most scripts have none of them or one, and walking every live script in each phase cost more than the hooks.
/// </summary>
public sealed class SceneLifecycle
{
    private readonly HookList _frame = new(ScriptHooks.Frame);
    private readonly HookList _lateFrame = new(ScriptHooks.LateFrame);
    private readonly HookList _physicsStep = new(ScriptHooks.PhysicsStep);
    private readonly List<Script> _pendingStart = new();
    private readonly Scene _scene;
    private int _liveCount;
    private bool _suspended;
    private int _headroom;

    internal SceneLifecycle(Scene scene) => _scene = scene;

    /// <summary>Room for <paramref name="scripts"/> more live scripts, and as many starting in one frame, kept as the list fills.</summary>
    internal void Reserve(int scripts)
    {
        _headroom = Math.Max(_headroom, scripts);
        _pendingStart.EnsureCapacity(scripts);
        KeepHeadroom();
    }

    /// <summary>After a tree joined the scene: room again for the reserved scripts on top of the live ones.</summary>
    internal void KeepHeadroom()
    {
        _frame.EnsureCapacity(_liveCount + _headroom);
        _lateFrame.EnsureCapacity(_liveCount + _headroom);
        _physicsStep.EnsureCapacity(_liveCount + _headroom);
    }

    /// <summary>While a scene is being built nothing runs; <see cref="Resume"/> starts what is active.</summary>
    internal void Suspend() => _suspended = true;

    internal void Resume()
    {
        _suspended = false;
        var roots = _scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].ActiveSelf) ActivateTree(roots[i]);
    }

    internal void ActivateTree(SceneObject obj)
    {
        if (_suspended || obj.IsDestroyed || obj.Scene != _scene) return;
        var scripts = obj.Scripts;
        for (int i = 0; i < scripts.Count; i++)
        {
            // A hook of an earlier script may have switched the object off again.
            if (!obj.ActiveInHierarchy) return;
            ActivateScript(scripts[i]);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!obj.ActiveInHierarchy) return;
            var child = children[i];
            if (child.ActiveSelf) ActivateTree(child);
        }
    }

    internal void ActivateScript(Script s)
    {
        if (_suspended || s.IsLive || s.ComponentDestroyed) return;
        s.IsLive = true;
        _liveCount++;
        Join(_frame, s);
        Join(_lateFrame, s);
        Join(_physicsStep, s);
        if (!s.IsStarted) _pendingStart.Add(s);
        if (!s.IsCreated)
        {
            s.IsCreated = true;
            s.RunCreated();
        }
        if (s.IsLive && s.enabled && !s.IsActivatedNow)
        {
            s.IsActivatedNow = true;
            s.RunActivated();
        }
    }

    internal void DeactivateTree(SceneObject obj)
    {
        var scripts = obj.Scripts;
        for (int i = 0; i < scripts.Count; i++) DeactivateScript(scripts[i]);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) DeactivateTree(children[i]);
    }

    internal void DeactivateScript(Script s)
    {
        if (!s.IsLive) return;
        s.IsLive = false;
        _liveCount--;
        Leave(_frame, s);
        Leave(_lateFrame, s);
        Leave(_physicsStep, s);
        // Routines belong to the object's active life; delayed calls by name do not.
        s.StopAllRoutines();
        if (s.IsActivatedNow)
        {
            s.IsActivatedNow = false;
            s.RunDeactivated();
        }
    }

    internal void EnabledChanged(Script s)
    {
        if (!s.IsLive) return;
        if (s.enabled && !s.IsActivatedNow)
        {
            s.IsActivatedNow = true;
            s.RunActivated();
        }
        else if (!s.enabled && s.IsActivatedNow)
        {
            s.IsActivatedNow = false;
            s.RunDeactivated();
        }
    }

    /// <summary>FirstFrame of every live, enabled script that has not started; scripts added meanwhile are handled too.</summary>
    internal void RunFirstFrames()
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var s = _pendingStart[i];
            if (s.IsStarted) continue;
            if (!s.IsLive || !s.enabled) continue;
            s.IsStarted = true;
            s.RunFirstFrame();
        }
        _pendingStart.RemoveAll(StartedOrGone);
    }

    private static readonly Predicate<Script> StartedOrGone = s => s.IsStarted || s.IsDestroyed;

    internal void RunFrame()
    {
        for (int i = 0; i < _frame.Count; i++)
        {
            var s = _frame[i];
            if (s != null && s.IsStarted && s.enabled) s.RunFrame();
        }
    }

    internal void RunLateFrame()
    {
        for (int i = 0; i < _lateFrame.Count; i++)
        {
            var s = _lateFrame[i];
            if (s != null && s.IsStarted && s.enabled) s.RunLateFrame();
        }
    }

    internal void RunPhysicsStep()
    {
        for (int i = 0; i < _physicsStep.Count; i++)
        {
            var s = _physicsStep[i];
            if (s != null && s.IsStarted && s.enabled) s.RunPhysicsStep();
        }
    }

    internal void Compact()
    {
        _frame.Compact();
        _lateFrame.Compact();
        _physicsStep.Compact();
    }

    private static void Join(HookList list, Script s)
    {
        if ((s.Hooks & list.Hook) != 0) list.Add(s);
    }

    private static void Leave(HookList list, Script s)
    {
        if ((s.Hooks & list.Hook) != 0) list.Remove(s);
    }

    /// <summary>Drops everything without running hooks: the scene is going away as a whole.</summary>
    internal void Clear()
    {
        _frame.Clear();
        _lateFrame.Clear();
        _physicsStep.Clear();
        _pendingStart.Clear();
        _liveCount = 0;
    }
}
