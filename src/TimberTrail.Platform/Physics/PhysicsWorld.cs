using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using TimberTrail.Platform.Maths;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// The scene's rigid-body world on Jitter2, stepped at the fixed step on one thread in deterministic solve
/// mode: the same input gives the same run, which replays and the solution bot rely on.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly World _world;
    private readonly List<Collider> _inWorld = new();
    private readonly List<Joint> _joints = new();
    private readonly List<Collider> _movers = new();
    private readonly List<Collider> _placed = new();
    private readonly PairFilter _pairs;
    private readonly TriggerTracker _triggers = new();
    private readonly ContactTracker _contacts = new();
    private readonly PhysicsQueries _queries;
    private readonly PairSetSizer _pairSet;
    private readonly WorldRoom _room;
    private readonly DebugDrawerAdapter _debugDrawer = new();
    private int _nextId = 1;
    private int _shapes;
    private bool _moversDirty;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new Vector3(0f, -9.81f, 0f),
            // Four substeps keep the ragdoll's joints within a few degrees of their limits when it hits the ground.
            SubstepCount = 4,
        };
        Layers = new LayerCollisionMatrix();
        Layers.Changed += ForgetAllContacts;
        _pairs = new PairFilter(Layers, _triggers);
        _world.BroadPhaseFilter = _pairs;
        _world.DynamicTree.Filter = CanEverMeet;
        // Smooths mesh seams for solid pairs; trigger pairs never get this far.
        _world.NarrowPhaseFilter = new TriangleEdgeCollisionFilter();
        _world.PostSubStep += _contacts.OnSubStep;
        _queries = new PhysicsQueries(_world);
        _pairSet = new PairSetSizer(_world.DynamicTree);
        _room = new WorldRoom(_world);
    }

    public Scene Scene { get; }

    /// <summary>Which layers meet; all pairs do until the scene says otherwise.</summary>
    public LayerCollisionMatrix Layers { get; }

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>Solver substeps per fixed step; ragdolls hold together better with more.</summary>
    public int Substeps
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = Math.Clamp(value, 1, 8);
    }

    /// <summary>Colliders whose shapes are in the world now.</summary>
    public int ColliderCount => _inWorld.Count;

    internal World Native => _world;

    /// <summary>Slots of the broad phase's pair table, which the narrow phase walks every step, and the pairs in it.</summary>
    public (int Slots, int Pairs) PairTable => (_pairSet.Slots, _pairSet.Pairs);

    internal bool PairTableSized => _pairSet.CanResize;

    /// <summary>Room in the broad phase for <paramref name="pairs"/> overlapping pairs from now on, so none are made room for mid-play.</summary>
    public void ReservePairs(int pairs) => _pairSet.Reserve(pairs);

    /// <summary>
    /// Room for <paramref name="waiting"/> to join the world all at once: their bodies are made now (which makes room
    /// for them in our lists and Jitter2's bookkeeping), and the shapes go in and out of the broad phase together once,
    /// whose tree and free lists grow now rather than mid-play.
    /// </summary>
    internal void Reserve(List<Collider> waiting)
    {
        if (_world.IsDisposed) return;
        for (int i = 0; i < waiting.Count; i++) waiting[i].Prepare();
        for (int i = 0; i < waiting.Count; i++) waiting[i].PassThroughBroadPhase(enter: true, RehearsalSpot(i));
        for (int i = 0; i < waiting.Count; i++) waiting[i].PassThroughBroadPhase(enter: false, RehearsalSpot(i));
        _pairSet.Fit();
    }

    /// <summary>
    /// Far below the world and apart from each other, so the shapes passing through the broad phase meet nothing and
    /// no pair is made; a body's place before it enters does not matter, entering puts it where its object is.
    /// </summary>
    private static Vector3 RehearsalSpot(int i) => new(i * 50f, -1e5f, 0f);

    /// <summary>One fixed step: bodies catch up with their transforms, the solver runs, then what began is reported.</summary>
    internal void Step(float dt)
    {
        if (_world.IsDisposed || dt <= 0f) return;
        for (int i = 0; i < _joints.Count; i++)
        {
            _joints[i].EnsureBuilt();
            _joints[i].SolveOnlyWhenFree();
        }
        // Each collider answers "nothing moved" from one comparison; only moved or following ones do real work.
        for (int i = 0; i < _inWorld.Count; i++) _inWorld[i].BeforeStep(dt);
        _triggers.BeginStep();
        _contacts.BeginStep();
        _world.Step(dt, false);
        for (int i = 0; i < _placed.Count; i++) _placed[i].ReturnToPlace();
        _placed.Clear();
        _pairSet.AfterStep();
        WritePosesBack();
        _triggers.Dispatch();
        _contacts.Dispatch();
    }

    /// <summary>
    /// Only bodies the solver moves write back, and of those only the ones that moved: static and kinematic bodies
    /// follow their objects rather than lead them, and a sleeping body sits where its object already is.
    /// </summary>
    private void WritePosesBack()
    {
        bool reorder = _moversDirty;
        for (int i = 0; i < _movers.Count; i++)
            if (_movers[i].MeasureDepth()) reorder = true;
        if (reorder) SortByDepth(_movers);
        _moversDirty = false;
        for (int i = 0; i < _movers.Count; i++) _movers[i].WritePoseBackIfMoved();
    }

    /// <summary>A collider's way of moving changed, or it came or went: keep the list of solver-moved ones in step.</summary>
    internal void MotionChanged(Collider c)
    {
        bool moves = c.SolverMoves && c.IsInWorld;
        if (moves == c.IsMover) return;
        if (moves) _movers.Add(c);
        else _movers.Remove(c);
        c.IsMover = moves;
        c.MeasureDepth();
        _moversDirty = true;
    }

    /// <summary>
    /// Parents before children: a dynamic bone written back after its child would drag the child off the pose its
    /// own body just gave it. An insertion sort, because List.Sort with a comparer allocates a delegate per call
    /// and the list is in nearly the same order every step.
    /// </summary>
    private static void SortByDepth(List<Collider> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Depth > item.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    // ---- queries -----------------------------------------------------------------

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/> on the layers of <paramref name="mask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, out RaycastHit hit, bool includeTriggers = false) =>
        _queries.Raycast(origin, direction, maxDistance, mask, includeTriggers, out hit);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool includeTriggers = false) =>
        _queries.Raycast(origin, direction, maxDistance, mask, includeTriggers, out _);

    /// <summary>The nearest collider on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool Linecast(Vector3 from, Vector3 to, int mask, out RaycastHit hit, bool includeTriggers = false) =>
        _queries.Raycast(from, to - from, Vector3.Distance(from, to), mask, includeTriggers, out hit);

    public bool Linecast(Vector3 from, Vector3 to, int mask, bool includeTriggers = false) =>
        _queries.Raycast(from, to - from, Vector3.Distance(from, to), mask, includeTriggers, out _);

    /// <summary>Colliders touching the sphere, each once, written into <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, int mask, Collider[] results, bool includeTriggers = false) =>
        _queries.OverlapSphere(center, radius, mask, includeTriggers, results);

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, out RaycastHit hit, bool includeTriggers = false) =>
        _queries.SphereCast(origin, radius, direction, maxDistance, mask, includeTriggers, null, out hit);

    /// <summary>Sweeps a capsule whose cap centres are <paramref name="point1"/> and <paramref name="point2"/>.</summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, int mask, out RaycastHit hit, bool includeTriggers = false) =>
        _queries.CapsuleCast(point1, point2, radius, direction, maxDistance, mask, includeTriggers, null, out hit);

    internal bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, int mask, Collider ignore, out RaycastHit hit) =>
        _queries.CapsuleCast(point1, point2, radius, direction, maxDistance, mask, false, ignore, out hit);

    internal Vector3 Depenetration<T>(in T support, Vector3 position, Vector3 extents, int mask, Collider ignore, float skin)
        where T : Jitter2.Collision.ISupportMappable =>
        _queries.Depenetration(support, position, extents, mask, ignore, skin);

    // ---- debug view ----------------------------------------------------------------

    /// <summary>The wireframe of every collider in the world, tagged with its layer and whether it is a trigger.</summary>
    /// <summary>Outlines every collider on the scene's F3 overlay for this frame.</summary>
    internal void DrawOverlay() => DrawColliders(_overlay ??= new ColliderOverlay(Scene.Visibility.DebugLines));

    private ColliderOverlay? _overlay;

    public void DrawColliders(IPhysicsDebugDrawer drawer)
    {
        _debugDrawer.Target = drawer;
        for (int i = 0; i < _inWorld.Count; i++) _inWorld[i].DrawDebug(_debugDrawer);
        _debugDrawer.Target = null;
    }

    // ---- colliders and joints ---------------------------------------------------------

    /// <summary>
    /// Makes the bodies of every collider in an inactive tree of this scene now, so that its first activation (a pooled
    /// copy handed out mid-stroke) creates nothing.
    /// </summary>
    public void Prepare(SceneObject tree)
    {
        if (tree.Scene != Scene) throw new InvalidOperationException($"'{tree.Name}' is not in scene '{Scene.Name}'.");
        foreach (var collider in tree.GetComponentsInChildren<Collider>(includeInactive: true)) collider.Prepare();
    }

    internal RigidBody CreateBody(Collider c)
    {
        c.Id = _nextId++;
        var body = _world.CreateRigidBody();
        body.Tag = c;
        body.MotionType = MotionType.Static;
        body.BeginCollide += _contacts.OnBegin;
        body.EndCollide += _contacts.OnEnd;
        WorldRoom.Prepare(body);
        return body;
    }

    /// <summary>
    /// Which pairs the broad phase keeps at all: Jitter2 tests only pairs with a body the solver moves, so two shapes
    /// of which neither is (logs lying side by side in a drawn road, the ground under them) would only fill its pair
    /// table, which the narrow phase walks every step, until they were pruned; nor do layers that never meet (a heap
    /// of coins would fill it with the square of the heap). Evaluated as pairs are added and walked; a change of layer
    /// or of the matrix takes the pairs afresh.
    /// </summary>
    private bool CanEverMeet(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape shapeA || b is not RigidBodyShape shapeB) return true;
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        if (bodyA == bodyB || (bodyA.Data.MotionType != MotionType.Dynamic && bodyB.Data.MotionType != MotionType.Dynamic)) return false;
        return Layers.Collides(Collider.Of(shapeA).Owner.Layer, Collider.Of(shapeB).Owner.Layer);
    }

    /// <summary>A collider's shapes go through the broad phase again, so its pairs follow a change of what may meet it.</summary>
    internal void RefreshPairs(Collider c)
    {
        if (!_world.IsDisposed) c.RefreshPairs(_world.DynamicTree);
    }

    /// <summary>A following trigger moved by its speed in this step; it goes back to its place after.</summary>
    internal void FollowerPlaced(Collider c) => _placed.Add(c);

    /// <summary>A collider made or remade its shapes: <paramref name="change"/> more (or fewer) that may enter the tree.</summary>
    internal void ShapesBaked(int change)
    {
        _shapes += change;
        if (change >= 0) MakeRoom();
    }

    /// <summary>
    /// Room grows with the world as colliders are made (at load, as a pool prepares its copies, as a copy is cloned
    /// in), in frames that allocate anyway, so nothing that enters or begins mid-play makes room for itself: every
    /// made collider may be in the world at once, and every made shape in the tree; contacts and trigger overlaps going
    /// on at once stay well below the bodies, in Jitter2 and in our trackers.
    /// </summary>
    private void MakeRoom()
    {
        // A world of a few bodies can still hold a few dozen contacts: one ball among a mesh's triangles makes a dozen.
        const int SmallestRoom = 32;
        int room = Room.PowerOfTwo(Math.Max(SmallestRoom, _world.RigidBodies.Count));
        _inWorld.EnsureCapacity(room);
        _movers.EnsureCapacity(room);
        _placed.EnsureCapacity(room);
        _room.ReserveContacts(room);
        _triggers.Reserve(room);
        _contacts.Reserve(room);
        _room.ReserveShapes(_shapes);
    }

    internal void DestroyBody(Collider c)
    {
        var body = c.Body!;
        body.BeginCollide -= _contacts.OnBegin;
        body.EndCollide -= _contacts.OnEnd;
        if (!_world.IsDisposed) _world.Remove(body);
    }

    internal void Enter(Collider c)
    {
        if (c.IsInWorld || c.Body == null || _world.IsDisposed) return;
        c.WorldIndex = _inWorld.Count;
        _inWorld.Add(c);
        c.AddShapesToBody();
    }

    internal void Leave(Collider c)
    {
        if (!c.IsInWorld) return;
        int index = c.WorldIndex;
        int last = _inWorld.Count - 1;
        _inWorld[index] = _inWorld[last];
        _inWorld[index].WorldIndex = index;
        _inWorld.RemoveAt(last);
        c.WorldIndex = -1;
        MotionChanged(c);
        if (_world.IsDisposed) return;
        ForgetContacts(c);
        _triggers.Forget(c);
        c.RemoveShapesFromBody();
    }

    /// <summary>
    /// Layer or collision changes: drop the contacts Jitter2 would otherwise keep for ever. Trigger overlaps stay:
    /// one that still holds under the new rules is not a new entry.
    /// </summary>
    internal void ForgetContacts(Collider c)
    {
        if (_world.IsDisposed || c.Body is not { } body) return;
        // A sleeping body would keep resting on what it no longer meets.
        foreach (var arbiter in body.Contacts)
        {
            Wake(arbiter.Body1);
            Wake(arbiter.Body2);
        }
        Wake(body);
        body.ClearContactCache();
        _contacts.Forget(c);
    }

    private static void Wake(RigidBody body)
    {
        if (body.MotionType != MotionType.Static && !body.IsActive) body.SetActivationState(true);
    }

    private void ForgetAllContacts()
    {
        for (int i = 0; i < _inWorld.Count; i++)
        {
            ForgetContacts(_inWorld[i]);
            RefreshPairs(_inWorld[i]);
        }
    }

    internal void AddJoint(Joint joint) => _joints.Add(joint);

    internal void RemoveJoint(Joint joint) => _joints.Remove(joint);

    public void Dispose()
    {
        if (_world.IsDisposed) return;
        _world.Dispose();
    }
}
