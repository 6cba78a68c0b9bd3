using System.Numerics;

namespace TimberTrail.Platform.Scenes;

/// <summary>
/// A node of the scene: transform, active flag, layer, tag and the scripts attached to it.
/// The world matrix is cached and rebuilt lazily, because most objects move far less often than they are read.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Script> _scripts = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;
    private int _layer;
    private bool _activeSelf = true;

    public SceneObject(string name = "Object") => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = Tags.Untagged;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Script> Scripts => _scripts;

    /// <summary>The scene this object lives in; null while it belongs to a detached tree (a template being built).</summary>
    public Scene? Scene { get; private set; }

    /// <summary>True once the object has been removed from its scene; singletons and caches treat it as absent.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Bumped on every change to this object's world pose, so bodies and renderers can skip unchanged ones.</summary>
    public int PoseVersion { get; private set; }

    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of '{Name}' must be 0..31.");
            if (_layer == value) return;
            _layer = value;
            for (int i = 0; i < _scripts.Count; i++) _scripts[i].OnLayerChanged();
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o._activeSelf) return false;
            return true;
        }
    }

    // ---- transform -------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkWorldDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkWorldDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkWorldDirty(); }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Row-vector convention of System.Numerics: world = local * parent.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _world = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>Scale along each axis in world space, ignoring shear; good enough for the uniform and axis-aligned scales the scene uses.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>Moves along the object's own axes (<paramref name="local"/> true) or the world's.</summary>
    public void Translate(Vector3 delta, bool local = false) =>
        Position += local ? Vector3.Transform(delta, Rotation) : delta;

    /// <summary>Rotates by <paramref name="delta"/> about the object's own axes (<paramref name="local"/> true) or the world's.</summary>
    public void Rotate(Quaternion delta, bool local = true) =>
        Rotation = local ? Quaternion.Normalize(Rotation * delta) : Quaternion.Normalize(delta * Rotation);

    private void MarkWorldDirty()
    {
        _worldDirty = true;
        PoseVersion++;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkWorldDirty();
    }

    // ---- hierarchy -------------------------------------------------------

    /// <summary>Re-parents the object; with <paramref name="keepWorldPose"/> it stays where it is on screen.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        bool wasActive = Scene != null && ActiveInHierarchy;
        var oldScene = Scene;

        if (Parent != null) Parent._children.Remove(this);
        else oldScene?.RemoveRoot(this);

        Parent = parent;
        if (parent != null) parent._children.Add(this);

        var newScene = parent != null ? parent.Scene : oldScene;
        if (parent == null) newScene?.AddRoot(this);

        if (keepWorldPose)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = worldScale / parentScale;
        }
        MarkWorldDirty();

        if (newScene != oldScene)
        {
            if (wasActive) oldScene!.Lifecycle.DeactivateTree(this);
            SetSceneRecursive(newScene);
            if (newScene != null && ActiveInHierarchy) newScene.Lifecycle.ActivateTree(this);
            return;
        }

        bool isActive = newScene != null && ActiveInHierarchy;
        if (wasActive && !isActive) newScene!.Lifecycle.DeactivateTree(this);
        else if (!wasActive && isActive) newScene!.Lifecycle.ActivateTree(this);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        for (int i = 0; i < _children.Count; i++) _children[i].SetSceneRecursive(scene);
    }

    internal void DetachFromParentForRemoval()
    {
        if (Parent != null) Parent._children.Remove(this);
        Parent = null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool parentActive = Parent == null || Parent.ActiveInHierarchy;
        _activeSelf = active;
        if (Scene == null || !parentActive || IsDestroyed) return;
        if (active) Scene.Lifecycle.ActivateTree(this);
        else Scene.Lifecycle.DeactivateTree(this);
    }

    /// <summary>Sets the flag without running hooks; only for trees that are not in a scene yet.</summary>
    internal void SetActiveFlagDetached(bool active) => _activeSelf = active;

    /// <summary>A direct child with exactly this name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].Name == name) return _children[i];
        return null;
    }

    /// <summary>A descendant at a slash-separated path of names ("Body/Head"), or null.</summary>
    public SceneObject? FindPath(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current == null) return null;
        }
        return current;
    }

    // ---- scripts ---------------------------------------------------------

    public T AddScript<T>() where T : Script, new() => AddScript(new T());

    /// <summary>Attaches a script built elsewhere; on an active object its Created and Activated run inside this call.</summary>
    public T AddScript<T>(T script) where T : Script
    {
        if (script.Owner != null) throw new InvalidOperationException($"{script.GetType().Name} is already attached to '{script.Owner.Name}'.");
        script.Attach(this);
        _scripts.Add(script);
        if (Scene != null && !IsDestroyed && ActiveInHierarchy) Scene.Lifecycle.ActivateScript(script);
        return script;
    }

    internal void RemoveScriptEntry(Script script) => _scripts.Remove(script);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _scripts.Count; i++)
            if (_scripts[i] is T t && !_scripts[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i].GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Every script of type T on this object and below, depth first, into <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        for (int i = 0; i < _scripts.Count; i++)
            if (_scripts[i] is T t && !_scripts[i].IsDestroyed) results.Add(t);
        for (int i = 0; i < _children.Count; i++) _children[i].GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    // ---- hook delivery for the platform's own systems -----------------------

    internal void SendTriggerEntered(Physics.Collider other)
    {
        for (int i = 0; i < _scripts.Count; i++)
            if (_scripts[i].IsActiveAndEnabled) _scripts[i].RunTriggerEntered(other);
    }

    internal void SendContactBegan(Physics.Contact contact)
    {
        for (int i = 0; i < _scripts.Count; i++)
            if (_scripts[i].IsActiveAndEnabled) _scripts[i].RunContactBegan(contact);
    }

    internal void SendBecameVisible()
    {
        for (int i = 0; i < _scripts.Count; i++)
            if (_scripts[i].IsActiveAndEnabled) _scripts[i].RunBecameVisible();
    }

    internal void SendBecameInvisible()
    {
        for (int i = 0; i < _scripts.Count; i++)
            if (_scripts[i].IsActiveAndEnabled) _scripts[i].RunBecameInvisible();
    }

    public override string ToString() => Name;
}
