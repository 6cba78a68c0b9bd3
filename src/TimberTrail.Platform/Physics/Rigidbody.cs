using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// Makes the collider on its object move: dynamic (the solver moves it) or kinematic (it follows its transform,
/// bones included, and pushes dynamic bodies). Colliders below it ride along. Destroying it takes the body out
/// of the simulation; the collider that stays behind is static again.
/// </summary>
public sealed class Rigidbody : Script
{
    private static readonly List<Collider> Scratch = new();

    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _linearDamping = 0.002f;
    private float _angularDamping = 0.005f;
    private bool _removed;

    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            _mass = value;
            Refresh(ownOnly: true);
        }
    }

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            Refresh(ownOnly: true);
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            if (_useGravity == value) return;
            _useGravity = value;
            Refresh(ownOnly: true);
        }
    }

    /// <summary>Share of linear velocity lost per step, 0..1.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = Math.Clamp(value, 0f, 1f); Refresh(ownOnly: true); }
    }

    /// <summary>Share of angular velocity lost per step, 0..1; ragdoll limbs want 0.05–0.1, or thin ones rock for seconds.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = Math.Clamp(value, 0f, 1f); Refresh(ownOnly: true); }
    }

    /// <summary>
    /// Bodies sharing a group other than 0 never collide with each other: the parts of one ragdoll, which would
    /// otherwise wedge a head between its shoulders and shake for ever.
    /// </summary>
    public int CollisionGroup { get; set; }

    /// <summary>The collider whose body this rigidbody drives, or null when its object has none.</summary>
    public Collider? Collider
    {
        get
        {
            var scripts = Owner.Scripts;
            for (int i = 0; i < scripts.Count; i++)
                if (scripts[i] is Collider c && !c.IsDestroyed) return c;
            return null;
        }
    }

    private RigidBody? LiveBody
    {
        get
        {
            var c = Collider;
            return c != null && c.IsInWorld && c.DrivingBody == this ? c.Body : null;
        }
    }

    public Vector3 Velocity
    {
        get => LiveBody?.Velocity ?? Vector3.Zero;
        set { var b = LiveBody; if (b != null) { b.Velocity = value; Wake(b); } }
    }

    public Vector3 AngularVelocity
    {
        get => LiveBody?.AngularVelocity ?? Vector3.Zero;
        set { var b = LiveBody; if (b != null) { b.AngularVelocity = value; Wake(b); } }
    }

    public Vector3 Position => LiveBody is { } b ? b.Position : Owner.Position;
    public Quaternion Rotation => LiveBody is { } b ? b.Orientation : Owner.Rotation;

    public bool IsSleeping => LiveBody is { IsActive: false };

    /// <summary>
    /// Impulse: momentum added now. Force: acts over the next step. Kinematic bodies ignore both, like any
    /// body the solver does not move.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var body = DynamicBody();
        if (body == null) return;
        JVector f = force;
        if (mode == ForceMode.Impulse) body.ApplyImpulse(f);
        else body.AddForce(f);
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        var body = DynamicBody();
        if (body == null) return;
        JVector f = force, p = position;
        if (mode == ForceMode.Impulse) body.ApplyImpulse(f, p);
        else body.AddForce(f, p);
    }

    /// <summary>Impulse: angular momentum added now (about world axes). Force: a torque for the next step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        var body = DynamicBody();
        if (body == null) return;
        JVector t = torque;
        if (mode == ForceMode.Impulse)
        {
            // Jitter2 has no angular impulse call; L through the world inverse inertia is exact.
            body.AngularVelocity += JVector.Transform(t, body.Data.InverseInertiaWorld);
        }
        else body.Torque += t;
        Wake(body);
    }

    /// <summary>The rigidbody on this very object, skipping one that is being removed.</summary>
    internal static Rigidbody? On(SceneObject obj)
    {
        var scripts = obj.Scripts;
        for (int i = 0; i < scripts.Count; i++)
            if (scripts[i] is Rigidbody rb && !rb._removed && !rb.IsDestroyed) return rb;
        return null;
    }

    protected override void Created() => Refresh(ownOnly: false);

    protected override void Destroyed()
    {
        _removed = true;
        Refresh(ownOnly: false);
    }

    private RigidBody? DynamicBody()
    {
        var c = Collider;
        if (c == null || !c.IsInWorld || c.DrivingBody != this) return null;
        return c.Motion is BodyMotion.Dynamic or BodyMotion.TriggerDynamic ? c.Body : null;
    }

    private static void Wake(RigidBody body)
    {
        if (!body.IsActive) body.SetActivationState(true);
    }

    private void Refresh(bool ownOnly)
    {
        if (Owner == null) return;
        if (ownOnly)
        {
            Collider?.RefreshMotion();
            return;
        }
        Scratch.Clear();
        Owner.GetComponentsInChildren(Scratch, includeInactive: true);
        for (int i = 0; i < Scratch.Count; i++) Scratch[i].RefreshMotion();
        Scratch.Clear();
    }
}
