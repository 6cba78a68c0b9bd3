using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// Joins this object's body to <see cref="ConnectedBody"/> at this object's origin (a bone's pivot). Built at the
/// first physics step after both bodies are in the world, in the pose their objects have then; joined bodies never
/// collide.
/// </summary>
public abstract class Joint : Script
{
    private readonly List<Constraint> _constraints = new();
    private Collider? _self;
    private Collider? _other;
    private bool _solved = true;

    /// <summary>The body this one hangs from: the parent bone's.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The joint's main axis in this object's local space: the twist axis, or the hinge's axis.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public bool IsBuilt => _constraints.Count > 0;

    /// <summary>Built and in the solver: at least one of its bodies is moved by the solver.</summary>
    internal bool IsSolved => IsBuilt && _solved;

    private protected abstract void Build(World world, RigidBody parent, RigidBody child, Vector3 anchor, Vector3 axis, List<Constraint> constraints);

    /// <summary>The most constraints one joint makes: a ball socket's, its cone and its twist limit.</summary>
    private const int MostConstraints = 3;

    /// <summary>Both bodies get room for the joint now, with the figure, not when it first falls.</summary>
    protected override void Created()
    {
        Rigidbody.On(Owner)?.Collider?.MakeRoomForJoint(MostConstraints);
        ConnectedBody?.Collider?.MakeRoomForJoint(MostConstraints);
    }

    protected override void Activated() => Scene!.Physics.AddJoint(this);

    protected override void Deactivated()
    {
        Scene!.Physics.RemoveJoint(this);
        Release();
    }

    protected override void Destroyed()
    {
        Scene?.Physics.RemoveJoint(this);
        Release();
    }

    internal void EnsureBuilt()
    {
        if (IsBuilt) return;
        var self = Rigidbody.On(Owner)?.Collider;
        var other = ConnectedBody?.Collider;
        if (self == null || other == null || !self.IsInWorld || !other.IsInWorld) return;
        _self = self;
        _other = other;
        self.JointPartners.Add(other);
        other.JointPartners.Add(self);
        // The bodies are where they last were: where they entered the world, or a step behind their objects. A
        // character placed at its start after the bodies entered would otherwise join bones at the old spot to an
        // anchor at the new one, and the lever between them flings the ragdoll apart the moment it is let go.
        self.Teleport();
        other.Teleport();
        var axis = Vector3.Normalize(Vector3.Transform(Axis, Owner.Rotation));
        Build(self.World!.Native, other.Body!, self.Body!, Owner.Position, axis, _constraints);
        self.World.ForgetContacts(self);
    }

    /// <summary>
    /// A joint between two bodies the solver does not move (a ragdoll held under the animation) has nothing to do,
    /// yet Jitter2 solves it every substep because moving a kinematic body wakes it. Off until one side is let go.
    /// </summary>
    internal void SolveOnlyWhenFree()
    {
        if (_self == null || _other == null) return;
        bool free = _self.SolverMoves || _other.SolverMoves;
        if (free == _solved) return;
        for (int i = 0; i < _constraints.Count; i++) _constraints[i].IsEnabled = free;
        _solved = free;
    }

    private void Release()
    {
        var world = _self?.World;
        for (int i = 0; i < _constraints.Count; i++)
            if (_constraints[i].IsValid && world != null && !world.Native.IsDisposed) world.Native.Remove(_constraints[i]);
        _constraints.Clear();
        _solved = true;
        if (_self != null && _other != null)
        {
            _self.JointPartners.Remove(_other);
            _other.JointPartners.Remove(_self);
        }
        _self = _other = null;
    }

    private protected static AngularLimit Degrees(float min, float max) => AngularLimit.FromDegree(min, max);
}
