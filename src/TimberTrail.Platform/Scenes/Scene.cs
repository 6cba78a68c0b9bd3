using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Maths;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Platform.Scenes;

/// <summary>
/// One loaded scene: its object tree and the per-scene systems (physics world, routines, delayed calls,
/// animation, visibility). Everything here dies with the scene; only statics survive a load.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    /// <summary>Objects that may leave their parents for the top level in one stretch of play without growing its list.</summary>
    private const int RootHeadroom = 32;
    // Room for a burst (a trail of coins taken, each gone on arrival and again later as a backstop) from the start.
    private readonly List<SceneObject> _destroyQueue = new(64);
    // Room for a figure's collapse, which removes its own body and trigger, and a few more in one frame.
    private readonly List<Script> _componentDestroyQueue = new(16);
    private readonly List<(SceneObject obj, ITreePool pool)> _releaseQueue = new(64);
    private readonly List<(SceneObject obj, double due)> _timedDestroys = new(64);

    public Scene(string name, int buildIndex = -1)
    {
        Name = name;
        BuildIndex = buildIndex;
        Lifecycle = new SceneLifecycle(this);
        Routines = new RoutineScheduler();
        DelayedCalls = new DelayedCallQueue();
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem();
        Visibility = new VisibilitySystem(this);
    }

    /// <summary>The scene the game loop is running; singletons and finds search it.</summary>
    public static Scene? Active { get; internal set; }

    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;
    public SceneLifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCallQueue DelayedCalls { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public VisibilitySystem Visibility { get; }

    /// <summary>True after the scene has been torn down by a load.</summary>
    public bool IsUnloaded { get; private set; }

    // ---- building --------------------------------------------------------

    /// <summary>Creates an object at the root (or under <paramref name="parent"/>); it is active unless told otherwise.</summary>
    public SceneObject Create(string name, SceneObject? parent = null, bool active = true)
    {
        var obj = new SceneObject(name);
        obj.SetActiveFlagDetached(active);
        Add(obj, parent, keepWorldPose: false);
        return obj;
    }

    /// <summary>Trees put into the scene so far (clones and created objects): a measure tells a frame that made something from one that did not.</summary>
    public long TreesAdded { get; private set; }

    /// <summary>Puts a detached tree into the scene; if it ends up active its Created and Activated run now.</summary>
    public void Add(SceneObject obj, SceneObject? parent = null, bool keepWorldPose = false)
    {
        if (obj.Scene != null) throw new InvalidOperationException($"'{obj.Name}' is already in a scene.");
        if (parent != null && parent.Scene != this) throw new InvalidOperationException($"Parent '{parent.Name}' of '{obj.Name}' is not in scene '{Name}'.");
        TreesAdded++;
        if (parent != null) obj.SetParent(parent, keepWorldPose);
        else
        {
            obj.SetSceneRecursive(this);
            _roots.Add(obj);
            if (obj.ActiveSelf) Lifecycle.ActivateTree(obj);
        }
        // A frame that adds a tree allocates anyway: the room reserved for waiting copies, the spare routines, and room
        // for objects to leave their parents mid-play (a plank bridge's pieces as it shatters) are topped up now.
        Room.AtLeast(_roots, _roots.Count + RootHeadroom);
        Lifecycle.KeepHeadroom();
        Visibility.Renderers.KeepHeadroom();
        Routines.KeepSpares();
    }

    internal void AddRoot(SceneObject obj) { if (!_roots.Contains(obj)) _roots.Add(obj); }
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    // ---- destroying ------------------------------------------------------

    /// <summary>Marks an object for removal at the end of this frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public void Destroy(SceneObject obj, float delay = 0f)
    {
        if (obj.IsDestroyed || obj.DestroyQueued) return;
        if (delay > 0f) { _timedDestroys.Add((obj, GameTime.TimeAsDouble + delay)); return; }
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>
    /// Hands a root object back to <paramref name="pool"/> at the end of this frame, where a destroy would remove it:
    /// it is switched off there (its scripts leave, its colliders leave the world) but keeps its parts and bodies.
    /// </summary>
    public void Release(SceneObject obj, ITreePool pool)
    {
        if (obj.IsDestroyed || obj.DestroyQueued || obj.Parent != null) return;
        obj.DestroyQueued = true;
        _releaseQueue.Add((obj, pool));
    }

    /// <summary>
    /// A released tree back in play at <paramref name="position"/>: its scripts start afresh, FirstFrame included, as a
    /// clone's would; what each script keeps from its last life it resets itself when activated.
    /// </summary>
    public void Reuse(SceneObject obj, Vector3 position, Quaternion rotation)
    {
        if (obj.Scene != this || obj.ActiveSelf) throw new InvalidOperationException($"'{obj.Name}' is not a released tree of scene '{Name}'.");
        obj.DestroyQueued = false;
        obj.LocalPosition = position;
        obj.LocalRotation = rotation;
        Unstart(obj);
        obj.SetActive(true);
    }

    private static void Unstart(SceneObject obj)
    {
        var scripts = obj.Scripts;
        for (int i = 0; i < scripts.Count; i++)
        {
            scripts[i].IsStarted = false;
            // A part switched off for the whole of its last life never began one: it starts as a fresh copy's does.
            if (scripts[i].IsCreated) scripts[i].Reused();
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Unstart(children[i]);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Script component)
    {
        if (component.ComponentDestroyed || _componentDestroyQueue.Contains(component)) return;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>End of frame: timed destroys that fell due, then everything queued, in order.</summary>
    internal void FlushDestroys()
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].due > GameTime.TimeAsDouble) continue;
            var obj = _timedDestroys[i].obj;
            _timedDestroys.RemoveAt(i);
            Destroy(obj);
        }
        for (int i = 0; i < _componentDestroyQueue.Count; i++) RemoveComponent(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        for (int i = 0; i < _destroyQueue.Count; i++) RemoveObject(_destroyQueue[i]);
        _destroyQueue.Clear();
        for (int i = 0; i < _releaseQueue.Count; i++)
        {
            var (obj, pool) = _releaseQueue[i];
            if (obj.IsDestroyed) continue;
            obj.SetActive(false);
            // A removal timed in the tree's last life would otherwise take it, or a part of it, in its next.
            DropTimedDestroysIn(obj);
            pool.Take(obj);
        }
        _releaseQueue.Clear();
        Lifecycle.Compact();
        Routines.Compact();
    }

    private void DropTimedDestroysIn(SceneObject tree)
    {
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var obj = _timedDestroys[i].obj;
            while (obj != null && obj != tree) obj = obj.Parent;
            if (obj != null) _timedDestroys.RemoveAt(i);
        }
    }

    private void RemoveComponent(Script s)
    {
        if (s.ComponentDestroyed) return;
        Retire(s);
        s.ComponentDestroyed = true;
        s.Owner.RemoveScriptEntry(s);
    }

    /// <summary>A script leaving the scene: its last Deactivated, its routines and delayed calls gone, then Destroyed.</summary>
    private void Retire(Script s)
    {
        Lifecycle.DeactivateScript(s);
        s.StopAllRoutines();
        DelayedCalls.Cancel(s, null);
        s.RunDestroyed();
    }

    private void RemoveObject(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.ActiveInHierarchy) Lifecycle.DeactivateTree(obj);
        if (obj.Parent == null) _roots.Remove(obj);
        else obj.DetachFromParentForRemoval();
        MarkDestroyed(obj);
    }

    private void MarkDestroyed(SceneObject obj)
    {
        var scripts = obj.Scripts;
        for (int i = 0; i < scripts.Count; i++) Retire(scripts[i]);
        obj.IsDestroyed = true;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) MarkDestroyed(children[i]);
    }

    /// <summary>Tears the whole scene down without hooks other than Destroyed: a load replaces it.</summary>
    internal void Unload()
    {
        for (int i = 0; i < _roots.Count; i++) MarkDestroyedSilently(_roots[i]);
        _roots.Clear();
        Lifecycle.Clear();
        Routines.Clear();
        DelayedCalls.Clear();
        Physics.Dispose();
        IsUnloaded = true;
    }

    private static void MarkDestroyedSilently(SceneObject obj)
    {
        var scripts = obj.Scripts;
        for (int i = 0; i < scripts.Count; i++)
        {
            var s = scripts[i];
            s.IsLive = false;
            s.IsActivatedNow = false;
            s.RunDestroyed();
        }
        obj.IsDestroyed = true;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) MarkDestroyedSilently(children[i]);
    }

    // ---- finding ---------------------------------------------------------

    /// <summary>The first object active in the hierarchy with this tag, depth first from the roots.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var hit = FindWithTag(_roots[i], tag);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject? FindWithTag(SceneObject obj, string tag)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        if (obj.Tag == tag) return obj;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var hit = FindWithTag(children[i], tag);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Grows the scene's running lists (live scripts, registered renderers, colliders in the physics world) so that
    /// everything in <paramref name="tree"/> may be active at once while the rest stays as it is, without a list
    /// growing: a pool made at load then hands its copies out mid-play without allocating.
    /// </summary>
    public void ReserveRoomFor(SceneObject tree)
    {
        var waiting = new RoomCount();
        waiting.Add(tree);
        Lifecycle.Reserve(waiting.Scripts);
        Visibility.Renderers.Reserve(waiting.Renderers);
        Physics.Reserve(waiting.Colliders);
    }

    /// <summary>The scripts, renderers and colliders of a tree that are not running yet.</summary>
    private sealed class RoomCount
    {
        public int Scripts, Renderers;
        public readonly List<Collider> Colliders = new();

        public void Add(SceneObject obj)
        {
            var scripts = obj.Scripts;
            for (int i = 0; i < scripts.Count; i++)
            {
                var s = scripts[i];
                if (!s.IsLive) Scripts++;
                if (s is IRegistered { RegistryIndex: < 0 } and MeshRenderer) Renderers++;
                if (s is Collider { IsInWorld: false } c) Colliders.Add(c);
            }
            var children = obj.Children;
            for (int i = 0; i < children.Count; i++) Add(children[i]);
        }
    }

    /// <summary>The first script of type T on an object active in the hierarchy.</summary>
    public T? FindFirst<T>() where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var hit = _roots[i].GetComponentInChildren<T>(includeInactive: false);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Every script of type T in the scene (inactive ones too when asked).</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < _roots.Count; i++) _roots[i].GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first object with this name, searched depth first (inactive ones included).</summary>
    public SceneObject? FindByName(string name)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var hit = FindByName(_roots[i], name);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (obj.Name == name) return obj;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var hit = FindByName(children[i], name);
            if (hit != null) return hit;
        }
        return null;
    }
}
