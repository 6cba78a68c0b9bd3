using TimberTrail.Platform.Maths;

namespace TimberTrail.Platform.Scenes;

/// <summary>
/// Runs the lifecycle hooks in the documented order and keeps the list of live scripts that the frame phases walk.
/// Entries of scripts that leave are nulled rather than removed, so a phase can safely iterate while hooks
/// activate and deactivate objects; the list is compacted at the end of the frame.
/// </summary>
public sealed class SceneLifecycle
{
    private readonly List<Script?> _live = new();
    private readonly List<Script> _pendingStart = new();
    private readonly Scene _scene;
    private bool _hasHoles;
    private bool _suspended;
    private int _headroom;

    internal SceneLifecycle(Scene scene) => _scene = scene;

    internal IReadOnlyList<Script?> Live => _live;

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
        Room.AtLeast(_live, _live.Count + _headroom);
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
        s.LiveIndex = _live.Count;
        _live.Add(s);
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
        if (s.LiveIndex >= 0 && s.LiveIndex < _live.Count && _live[s.LiveIndex] == s) _live[s.LiveIndex] = null;
        s.LiveIndex = -1;
        _hasHoles = true;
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
        for (int i = 0; i < _live.Count; i++)
        {
            var s = _live[i];
            if (s != null && s.IsStarted && s.enabled) s.RunFrame();
        }
    }

    internal void RunLateFrame()
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var s = _live[i];
            if (s != null && s.IsStarted && s.enabled) s.RunLateFrame();
        }
    }

    internal void RunPhysicsStep()
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var s = _live[i];
            if (s != null && s.IsStarted && s.enabled) s.RunPhysicsStep();
        }
    }

    internal void Compact()
    {
        if (!_hasHoles) return;
        int w = 0;
        for (int r = 0; r < _live.Count; r++)
        {
            var s = _live[r];
            if (s == null) continue;
            s.LiveIndex = w;
            _live[w++] = s;
        }
        _live.RemoveRange(w, _live.Count - w);
        _hasHoles = false;
    }

    /// <summary>Drops everything without running hooks: the scene is going away as a whole.</summary>
    internal void Clear()
    {
        _live.Clear();
        _pendingStart.Clear();
        _hasHoles = false;
    }
}
