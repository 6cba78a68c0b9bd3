using System.Collections;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Platform.Scenes;

/// <summary>
/// Base of every component, the game's and the platform's. Hooks run only while the script is enabled and its
/// object is active in the hierarchy; Created is the exception and runs once when the object first becomes active.
/// </summary>
public abstract class Script
{
    private bool _enabled = true;

    public SceneObject Owner { get; private set; } = null!;
    public Scene? Scene => Owner?.Scene;

    internal bool IsCreated;
    internal bool IsStarted;
    internal bool IsLive;
    internal bool IsActivatedNow;
    internal int LiveIndex = -1;
    internal bool ComponentDestroyed;
    internal List<Routine>? Routines;

    /// <summary>True once the script or its object has been destroyed.</summary>
    public bool IsDestroyed => ComponentDestroyed || Owner == null || Owner.IsDestroyed;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsLive) Scene!.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsLive && _enabled;

    internal void Attach(SceneObject owner) => Owner = owner;

    // ---- hooks -----------------------------------------------------------

    protected internal virtual void Created() { }
    protected internal virtual void Activated() { }
    protected internal virtual void Deactivated() { }
    protected internal virtual void FirstFrame() { }
    protected internal virtual void Frame() { }
    protected internal virtual void LateFrame() { }
    protected internal virtual void PhysicsStep() { }
    protected internal virtual void TriggerEntered(Collider other) { }
    protected internal virtual void ContactBegan(Contact contact) { }
    protected internal virtual void BecameVisible() { }
    protected internal virtual void BecameInvisible() { }

    /// <summary>Last call before the script or its object leaves the scene; platform components release what they hold.</summary>
    protected internal virtual void Destroyed() { }

    internal virtual void OnLayerChanged() { }

    // ---- routines and delayed calls --------------------------------------

    /// <summary>Starts a routine: it runs at once up to its first wait. Returns null when the object is not active.</summary>
    public Routine? StartRoutine(IEnumerator body) =>
        Scene?.Routines.Start(this, body);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine of this script; delayed calls by name are not routines and keep running.</summary>
    public void StopAllRoutines()
    {
        if (Routines == null) return;
        for (int i = Routines.Count - 1; i >= 0; i--) Routines[i].Stop();
        Routines.Clear();
    }

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this script after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) =>
        (Scene ?? throw new InvalidOperationException($"{GetType().Name}.Invoke(\"{methodName}\") on '{Owner?.Name}', which is not in a scene."))
            .DelayedCalls.Schedule(this, methodName, delay);

    public void CancelInvoke(string? methodName = null) => Scene?.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string? methodName = null) => Scene?.DelayedCalls.IsPending(this, methodName) ?? false;

    // ---- conveniences the scripts use all the time ------------------------

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on {Owner?.Name ?? "(detached)"}";
}
