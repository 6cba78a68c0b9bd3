using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// Base of every collider. Each one keeps a single Jitter2 body for its whole life; switching the object or the
/// collider off only takes the shapes out of the world, so pooled objects cycle without allocating.
/// </summary>
public abstract class Collider : Script
{
    private static readonly TimeSpan NeverSleep = TimeSpan.FromDays(1);
    private static readonly TimeSpan DefaultSleepDelay = TimeSpan.FromSeconds(1);
    private const float TeleportDistance = 2f;

    private readonly List<RigidBodyShape> _shapes = new();
    private Vector3 _center;
    private bool _isTrigger;
    private int _syncedPose = -1;
    private Vector3 _bakedScale;
    private bool _shapesDirty;
    private float _friction = 0.6f;
    private float _restitution;

    internal int Id;
    internal int WorldIndex = -1;
    internal int Depth;
    internal bool IsMover;
    private bool _awakeAtLastWrite = true;
    internal RigidBody? Body;
    internal PhysicsWorld? World;
    internal BodyMotion Motion;
    internal readonly List<Collider> JointPartners = new();
    private int _jointRoom;

    /// <summary>
    /// Room for one more joint on this body, in its partners and in Jitter2's set of its constraints: a figure's joints
    /// are built the moment it falls, mid-run, and would otherwise grow both then.
    /// </summary>
    internal void MakeRoomForJoint(int constraints)
    {
        if (Body == null) return;
        _jointRoom++;
        JointPartners.EnsureCapacity(_jointRoom);
        WorldRoom.RoomForConstraints(Body, _jointRoom * constraints);
    }

    /// <summary>The rigidbody on this object, which drives the body.</summary>
    internal Rigidbody? DrivingBody;

    /// <summary>The rigidbody this collider belongs to: on this object or the nearest ancestor.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    /// <summary>Offset of the shape from the object's origin, in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; _syncedPose = -1; }
    }

    /// <summary>Sliding friction, 0..1; a pair uses the larger of its two values.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = Math.Clamp(value, 0f, 1f); if (Body != null) Body.Friction = _friction; }
    }

    /// <summary>Bounciness, 0..1.</summary>
    public float Restitution
    {
        get => _restitution;
        set { _restitution = Math.Clamp(value, 0f, 1f); if (Body != null) Body.Restitution = _restitution; }
    }

    /// <summary>A trigger detects overlaps and never pushes; switchable both ways at run time.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            RefreshMotion();
        }
    }

    /// <summary>True while the shapes are in the world: the collider is enabled and its object active.</summary>
    public bool IsInWorld => WorldIndex >= 0;

    /// <summary>Whether trigger pairs with this collider may be reported: it moves on its own or is the character.</summary>
    internal bool CountsForTriggers => AttachedRigidbody != null || this is CharacterCapsule;

    /// <summary>Builds the Jitter2 shapes for the given world scale, in body space (the body sits at <see cref="Center"/>).</summary>
    private protected abstract void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale);

    /// <summary>Triangle meshes have no mass and may only sit on static bodies.</summary>
    private protected virtual bool HasMass => true;

    /// <summary>A rigidbody came or went; colliders whose shapes depend on it rebuild them.</summary>
    private protected virtual void RigidbodiesChanged() { }

    /// <summary>Subclasses call this when a size changes; the shapes are rebuilt before the next use.</summary>
    private protected void ShapeChanged()
    {
        _shapesDirty = true;
        if (Body != null && IsInWorld) RebuildShapes();
    }

    protected override void Created() => Prepare();

    /// <summary>Makes the body once: at the first activation, or earlier when a pool prepares its inactive copies.</summary>
    internal void Prepare()
    {
        if (Body != null) return;
        World = Scene!.Physics;
        Body = World.CreateBody(this);
        Body.Friction = _friction;
        Body.Restitution = _restitution;
        FindRigidbodies();
        BakeShapes();
    }

    protected override void Activated() => World?.Enter(this);

    protected override void Deactivated() => World?.Leave(this);

    protected override void Destroyed()
    {
        if (Body == null) return;
        World!.Leave(this);
        World.DestroyBody(this);
        World.ShapesBaked(-_shapes.Count);
        Body = null;
    }

    /// <summary>The broad phase keeps only pairs whose layers meet, so a new layer takes its pairs afresh.</summary>
    internal override void OnLayerChanged()
    {
        if (World == null) return;
        World.ForgetContacts(this);
        if (IsInWorld) World.RefreshPairs(this);
    }

    // ---- the world's side --------------------------------------------------

    internal void AddShapesToBody()
    {
        if (_shapesDirty || Owner.LossyScale != _bakedScale) BakeShapes();
        for (int i = 0; i < _shapes.Count; i++) Body!.AddShape(_shapes[i], MassInertiaUpdateMode.Preserve);
        ApplyMotion(zeroVelocity: true);
        Teleport();
    }

    internal void RemoveShapesFromBody()
    {
        var body = Body!;
        for (int i = 0; i < _shapes.Count; i++) body.RemoveShape(_shapes[i], MassInertiaUpdateMode.Preserve);
        StopMoving(body);
        body.MotionType = MotionType.Static;
    }

    /// <summary>Puts the shapes into the broad phase at <paramref name="spot"/> or takes them out, with nothing else of entering or leaving.</summary>
    internal void PassThroughBroadPhase(bool enter, Vector3 spot)
    {
        var body = Body!;
        if (enter) body.Position = spot;
        for (int i = 0; i < _shapes.Count; i++)
        {
            if (enter) body.AddShape(_shapes[i], MassInertiaUpdateMode.Preserve);
            else body.RemoveShape(_shapes[i], MassInertiaUpdateMode.Preserve);
        }
        // Adding shapes woke it; a body out of the world has nothing to do in a step.
        if (!enter) body.SetActivationState(false);
    }

    /// <summary>Before the solver runs: bring the body to where the scene put the object.</summary>
    internal void BeforeStep(float dt)
    {
        if (Motion == BodyMotion.Kinematic)
        {
            if (Owner.PoseVersion != _syncedPose) FollowTransform(dt);
            // Its object stood still since the last step: the body has arrived and stops there.
            else if (IsMoving(Body!)) StopMoving(Body!);
            return;
        }
        if (Owner.PoseVersion != _syncedPose)
        {
            if (Owner.LossyScale != _bakedScale) RebuildShapes();
            Teleport(dt);
        }
        else if (Motion == BodyMotion.TriggerFollow && IsMoving(Body!)) StopMoving(Body!);
        // A script's push since the last step: nothing that is not a number may reach the solver.
        if (SolverMoves && !FiniteBody.IsSound(Body!)) PutToRest();
    }

    internal bool SolverMoves => Motion is BodyMotion.Dynamic or BodyMotion.TriggerDynamic;

    /// <summary>How many ancestors the object has, for writing poses back parents first; true when that changed.</summary>
    internal bool MeasureDepth()
    {
        int depth = 0;
        for (var o = Owner.Parent; o != null; o = o.Parent) depth++;
        if (depth == Depth) return false;
        Depth = depth;
        return true;
    }

    /// <summary>
    /// After the solver: a body the solver moves writes its pose back to the object. A body asleep since the last
    /// step has not moved, so it is skipped, unless its object was carried off by a parent written back before it.
    /// </summary>
    internal void WritePoseBackIfMoved()
    {
        bool awake = Body!.IsActive;
        if (awake || _awakeAtLastWrite || Owner.PoseVersion != _syncedPose) WritePoseBack();
        _awakeAtLastWrite = awake;
    }

    private void WritePoseBack()
    {
        // The step left this body without numbers; its object still holds the last finite pose, as only those are written.
        if (FiniteBody.IsSound(Body!)) ObjectFollowsBody();
        else PutToRest();
    }

    private void ObjectFollowsBody()
    {
        var body = Body!;
        Quaternion rotation = body.Orientation;
        Vector3 position = body.Position;
        Owner.Rotation = rotation;
        Owner.Position = position - Vector3.Transform(_center * Owner.LossyScale, rotation);
        _syncedPose = Owner.PoseVersion;
    }

    /// <summary>Where the body should be: the world pose of <see cref="Center"/>.</summary>
    internal void TargetPose(out Vector3 position, out Quaternion rotation)
    {
        position = Owner.TransformPoint(_center);
        rotation = Owner.Rotation;
    }

    private Vector3 _placedPosition;
    private Quaternion _placedRotation;

    /// <summary>Puts the body where its object is; <paramref name="stepDt"/> is the step it is placed for, if any.</summary>
    internal void Teleport(float stepDt = 0f)
    {
        var body = Body!;
        TargetPose(out var position, out var rotation);
        if (!FiniteBody.IsFinite(position, rotation))
        {
            ReturnStrayObject(position, rotation);
            return;
        }
        // Each of Jitter2's setters takes the body out of the broad phase's tree and puts it back, the dearest part
        // of a step for a limb following its animation. A body that turned and moved takes its new orientation
        // quietly and is refitted once, by the position; a spinning coin or a sliding detector changes only one.
        bool moved = (Vector3)body.Position != position;
        bool turned = (Quaternion)body.Orientation != rotation;
        _syncedPose = Owner.PoseVersion;
        if (!moved && !turned) return;
        if (Motion == BodyMotion.TriggerFollow)
        {
            PlaceTrigger(body, position, rotation, moved, stepDt);
            return;
        }
        if (turned && moved) body.Data.Orientation = rotation;
        else if (turned) body.Orientation = rotation;
        if (moved) body.Position = position;
    }

    /// <summary>
    /// The object was put where no body can be: the body stays where it was, the last finite pose, and the object goes
    /// back there with it, so neither the next step nor whatever follows the object meets the bad numbers.
    /// </summary>
    private void ReturnStrayObject(Vector3 position, Quaternion rotation)
    {
        FiniteBody.ReportObject(this, position, rotation);
        StopMoving(Body!);
        WritePoseBack();
    }

    /// <summary>
    /// A body the solver moves went bad: still, at its object's pose, with no push pending and nothing remembered
    /// from its contacts and joints, whose cached impulses would hand the bad numbers straight back.
    /// </summary>
    private void PutToRest()
    {
        var body = Body!;
        FiniteBody.ReportBody(this, body);
        StopMoving(body);
        body.Force = JVector.Zero;
        body.Torque = JVector.Zero;
        body.Data.DeltaVelocity = JVector.Zero;
        body.Data.DeltaAngularVelocity = JVector.Zero;
        TargetPose(out var position, out var rotation);
        bool objectIsFinite = FiniteBody.IsFinite(position, rotation);
        if (!objectIsFinite)
        {
            // Neither the body nor its object has a finite place left: the world's origin is one, for both.
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
        }
        body.Orientation = rotation;
        body.Position = position;
        if (objectIsFinite) _syncedPose = Owner.PoseVersion;
        else ObjectFollowsBody();
        foreach (var constraint in body.Constraints) constraint.ResetWarmStart();
        World!.ForgetContacts(this);
    }

    /// <summary>
    /// A following trigger (a limb's hit box, a spinning coin) is put where its object is without Jitter2's setters,
    /// which would forget contacts it has not got and take every shape out of the tree and put it back. Moving in a
    /// step, it carries the speed of its move, so the tree's own refit at the end of the step gives it a box that
    /// reaches ahead along its way; a shape is refitted now only when its new place leaves that box, so the broad
    /// phase always holds every pair it could be in. A centred ball that only turned covers the same box.
    /// </summary>
    private void PlaceTrigger(RigidBody body, Vector3 position, Quaternion rotation, bool moved, float stepDt)
    {
        ref var data = ref body.Data;
        if (moved && stepDt > 0f)
        {
            data.Velocity = (position - (Vector3)data.Position) / stepDt;
            World!.FollowerPlaced(this);
        }
        else data.Velocity = JVector.Zero;
        data.Position = position;
        data.Orientation = rotation;
        _placedPosition = position;
        _placedRotation = rotation;
        if (!moved && TurningKeepsBounds) return;
        var tree = World!.Native.DynamicTree;
        var nodes = tree.Nodes;
        for (int i = 0; i < _shapes.Count; i++)
        {
            var shape = _shapes[i];
            shape.UpdateWorldBoundingBox();
            if (!nodes[((Jitter2.Collision.IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox)) tree.Update(shape);
        }
    }

    internal void RefreshPairs(Jitter2.Collision.DynamicTree tree)
    {
        for (int i = 0; i < _shapes.Count; i++) tree.Update(_shapes[i]);
    }

    /// <summary>After the step, which carried a placed trigger on by its speed: back where its object is.</summary>
    internal void ReturnToPlace()
    {
        ref var data = ref Body!.Data;
        data.Position = _placedPosition;
        data.Orientation = _placedRotation;
    }

    /// <summary>True for a shape whose bounding box does not change as it turns about its object's origin.</summary>
    private protected virtual bool TurningKeepsBounds => false;

    /// <summary>Rigidbodies were added or removed here or above: work out again how the body moves.</summary>
    internal void RefreshMotion()
    {
        if (Body == null) return;
        FindRigidbodies();
        RigidbodiesChanged();
        if (IsInWorld) ApplyMotion(zeroVelocity: false);
        World!.ForgetContacts(this);
    }

    internal void ApplyMotion(bool zeroVelocity)
    {
        var body = Body!;
        var previous = Motion;
        bool wasDynamic = body.MotionType == MotionType.Dynamic;
        Motion = DecideMotion();
        bool solverMoves = Motion is BodyMotion.Dynamic or BodyMotion.TriggerDynamic;
        bool gravity = DrivingBody?.useGravity ?? true;

        switch (Motion)
        {
            case BodyMotion.Static:
                body.MotionType = MotionType.Static;
                break;
            case BodyMotion.Kinematic:
                body.MotionType = MotionType.Kinematic;
                break;
            default:
                // Jitter2 only tests pairs with a dynamic body, so triggers are dynamic bodies the solver cannot move.
                body.MotionType = MotionType.Dynamic;
                break;
        }
        // The broad phase keeps pairs only where one side is moved by the solver; a change of that is a change of pairs.
        if (IsInWorld && wasDynamic != (body.MotionType == MotionType.Dynamic)) World!.RefreshPairs(this);
        if (Motion == BodyMotion.Static)
        {
            World!.MotionChanged(this);
            return;
        }
        body.AllowedMotion = MotionAxes.All;
        body.AffectedByGravity = solverMoves && gravity;
        body.DeactivationTime = _isTrigger ? NeverSleep : DefaultSleepDelay;
        if (solverMoves && HasMass && _shapes.Count > 0) body.SetMassInertia(DrivingBody?.mass ?? 1f);
        if (DrivingBody != null) body.Damping = (DrivingBody.LinearDamping, DrivingBody.AngularDamping);

        // A kinematic body switched to dynamic keeps the velocity it was following with; the game expects a clean start.
        if (zeroVelocity || previous != Motion || !solverMoves) StopMoving(body);
        body.SetActivationState(true);
        World!.MotionChanged(this);
    }

    private static bool IsMoving(RigidBody body) =>
        body.Velocity != JVector.Zero || body.AngularVelocity != JVector.Zero;

    private static void StopMoving(RigidBody body)
    {
        if (body.MotionType == MotionType.Static) return;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
    }

    private BodyMotion DecideMotion()
    {
        if (this is CharacterCapsule) return BodyMotion.Kinematic;
        if (_isTrigger) return DrivingBody is { isKinematic: false } ? BodyMotion.TriggerDynamic : BodyMotion.TriggerFollow;
        if (DrivingBody != null) return DrivingBody.isKinematic ? BodyMotion.Kinematic : BodyMotion.Dynamic;
        // A collider under a rigidbody of an ancestor rides along with it.
        return AttachedRigidbody != null ? BodyMotion.Kinematic : BodyMotion.Static;
    }

    private void FollowTransform(float dt)
    {
        var body = Body!;
        TargetPose(out var position, out var rotation);
        if (!FiniteBody.IsFinite(position, rotation))
        {
            ReturnStrayObject(position, rotation);
            return;
        }
        Vector3 offset = position - (Vector3)body.Position;
        if (offset.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            // A jump across the level is a placement, not a motion: do not sweep everything on the way aside.
            Teleport();
            StopMoving(body);
            return;
        }
        Vector3 velocity = offset / dt;
        Quaternion current = body.Orientation;
        var delta = Quaternion.Normalize(rotation * Quaternion.Conjugate(current));
        if (delta.W < 0) delta = -delta;
        Vector3 angular = Vector3.Zero;
        float sinHalf = new Vector3(delta.X, delta.Y, delta.Z).Length();
        if (sinHalf > 1e-6f)
        {
            float angle = 2f * MathF.Atan2(sinHalf, delta.W);
            angular = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
        }
        body.Velocity = velocity;
        body.AngularVelocity = angular;
        if (!body.IsActive && (velocity != Vector3.Zero || angular != Vector3.Zero)) body.SetActivationState(true);
        _syncedPose = Owner.PoseVersion;
    }

    private void FindRigidbodies()
    {
        DrivingBody = Rigidbody.On(Owner);
        Rigidbody? attached = null;
        for (var o = Owner; o != null && attached == null; o = o.Parent) attached = Rigidbody.On(o);
        AttachedRigidbody = attached;
    }

    private void BakeShapes()
    {
        int before = _shapes.Count;
        _bakedScale = Owner.LossyScale;
        _shapes.Clear();
        BuildShapes(_shapes, Abs(_bakedScale));
        WorldRoom.RoomForShapes(Body!, _shapes.Count);
        _shapesDirty = false;
        World!.ShapesBaked(_shapes.Count - before);
    }

    private void RebuildShapes()
    {
        bool inWorld = IsInWorld;
        if (inWorld)
        {
            var body = Body!;
            for (int i = 0; i < _shapes.Count; i++) body.RemoveShape(_shapes[i], MassInertiaUpdateMode.Preserve);
        }
        BakeShapes();
        if (!inWorld) return;
        for (int i = 0; i < _shapes.Count; i++) Body!.AddShape(_shapes[i], MassInertiaUpdateMode.Preserve);
        ApplyMotion(zeroVelocity: false);
        World!.ForgetContacts(this);
    }

    internal void DrawDebug(DebugDrawerAdapter drawer)
    {
        drawer.Layer = Owner.Layer;
        drawer.IsTrigger = _isTrigger;
        for (int i = 0; i < _shapes.Count; i++) _shapes[i].DebugDraw(drawer);
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>Turns a Y-axis shape so it runs along <paramref name="axis"/>.</summary>
    private protected static RigidBodyShape AlongAxis(RigidBodyShape shape, ColliderAxis axis) => axis switch
    {
        ColliderAxis.X => new TransformedShape(shape, JMatrix.CreateRotationZ(MathF.PI / 2f)),
        ColliderAxis.Z => new TransformedShape(shape, JMatrix.CreateRotationX(MathF.PI / 2f)),
        _ => shape,
    };

    /// <summary>The scale components across and along an axis.</summary>
    private protected static (float across, float along) AxisScale(Vector3 scale, ColliderAxis axis) => axis switch
    {
        ColliderAxis.X => (MathF.Max(scale.Y, scale.Z), scale.X),
        ColliderAxis.Z => (MathF.Max(scale.X, scale.Y), scale.Z),
        _ => (MathF.Max(scale.X, scale.Z), scale.Y),
    };

    internal static Collider Of(RigidBodyShape shape) => (Collider)shape.RigidBody.Tag!;
}
