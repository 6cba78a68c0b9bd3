using System.Collections;
using TimberTrail.Platform.Host;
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
    // Where the script sits in the lists of the per-frame hooks it has; -1 while it is in none.
    internal int FrameSlot = -1;
    internal int LateFrameSlot = -1;
    internal int PhysicsStepSlot = -1;
    internal readonly ScriptHooks Hooks;

    protected Script() => Hooks = ScriptHookTable.Of(this);
    internal bool ComponentDestroyed;
    /// <summary>Routines of this script the scheduler holds, finished ones until the frame's end.</summary>
    internal int RunningRoutines;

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
    // Scripts override the protected hooks; the platform calls them through the internal Run* doors, so a
    // script in any assembly overrides them the same way. A door is where a hook's exception stops: the caller's
    // loop over the other scripts goes on. A try costs nothing until something is thrown.

    protected virtual void Created() { }
    protected virtual void Activated() { }
    protected virtual void Deactivated() { }
    protected virtual void FirstFrame() { }
    protected virtual void Frame() { }
    protected virtual void LateFrame() { }
    protected virtual void PhysicsStep() { }
    protected virtual void TriggerEntered(Collider other) { }
    protected virtual void ContactBegan(Contact contact) { }
    protected virtual void BecameVisible() { }
    protected virtual void BecameInvisible() { }
    /// <summary>Last call before the script or its object leaves the scene; platform components release what they hold.</summary>
    protected virtual void Destroyed() { }

    internal void RunCreated()
    {
        try { Created(); }
        catch (Exception e) { ScriptFaults.Report(this, nameof(Created), e); }
    }

    internal void RunActivated()
    {
        try { Activated(); }
        catch (Exception e) { ScriptFaults.Report(this, nameof(Activated), e); }
    }

    internal void RunDeactivated()
    {
        try { Deactivated(); }
        catch (Exception e) { ScriptFaults.Report(this, nameof(Deactivated), e); }
    }

    internal void RunFirstFrame()
    {
        try { FirstFrame(); }
        catch (Exception e) { ScriptFaults.Report(this, nameof(FirstFrame), e); }
    }

    internal void RunFrame()
    {
        try { Frame(); }
        catch (Exception e) { ScriptFaults.Report(this, nameof(Frame), e); }
    }

    internal void RunLateFrame()
    {
        try { LateFrame(); }
        catch (Exception e) { ScriptFaults.Report(this, nameof(LateFrame), e); }
    }

    internal void RunPhysicsStep()
    {
        try { PhysicsStep(); }
        catch (Exception e) { ScriptFaults.Report(this, nameof(PhysicsStep), e); }
    }

    internal void RunTriggerEntered(Collider other)
    {
        try { TriggerEntered(other); }
        catch (Exception e) { ScriptFaults.Report(this, nameof(TriggerEntered), e); }
    }

    internal void RunContactBegan(Contact contact)
    {
        try { ContactBegan(contact); }
        catch (Exception e) { ScriptFaults.Report(this, nameof(ContactBegan), e); }
    }

    internal void RunBecameVisible()
    {
        try { BecameVisible(); }
        catch (Exception e) { ScriptFaults.Report(this, nameof(BecameVisible), e); }
    }

    internal void RunBecameInvisible()
    {
        try { BecameInvisible(); }
        catch (Exception e) { ScriptFaults.Report(this, nameof(BecameInvisible), e); }
    }

    internal void RunDestroyed()
    {
        try { Destroyed(); }
        catch (Exception e) { ScriptFaults.Report(this, nameof(Destroyed), e); }
    }

    internal virtual void OnLayerChanged() { }

    /// <summary>
    /// A released tree is about to go back in play, switched off still: drop what a fresh copy would not have yet. What
    /// a fresh copy does in <see cref="Created"/>, which a reused one does not run again, it does in its next Activated.
    /// </summary>
    protected internal virtual void Reused() { }

    // ---- routines and delayed calls --------------------------------------

    /// <summary>Starts a routine: it runs at once up to its first wait. On an object that is not active it never starts.</summary>
    public void StartRoutine(IEnumerator body) => Scene?.Routines.Start(this, body);

    /// <summary>Stops every routine of this script; delayed calls by name are not routines and keep running.</summary>
    public void StopAllRoutines() => Scene?.Routines.StopAll(this);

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
