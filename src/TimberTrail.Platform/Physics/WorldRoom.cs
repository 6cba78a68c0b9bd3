using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using TimberTrail.Platform.Maths;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// Room in the Jitter2 world's own bookkeeping before play needs it. A contact that begins takes an arbiter (pooled
/// once made), an entry in the world's arbiter dictionary and its lists of new and reported arbiters, a place in both
/// bodies' contact sets and, between two moving bodies, in their connection lists; one that breaks goes on a list of
/// its own; the solver's island sort keeps lists as long as its contacts and islands; a shape takes nodes in the tree,
/// and one that moves goes through the tree's list of moved proxies. Each of these grows on first need, in the middle
/// of play, and Jitter2 has no setting for any of them, so their private fields are reached once here. The world asks
/// for room as bodies and shapes join it (a level being built, a copy cloned in), in frames that allocate anyway; what
/// this Jitter2 build lacks is skipped, and the world works as before at the library's cost.
/// </summary>
internal sealed class WorldRoom
{
    /// <summary>
    /// A body touching many things at once fits in the room it was made with: each triangle of a mesh is a contact of
    /// its own, and a boulder rolling over a cave floor's fan of triangles, across a log or two, reaches a dozen.
    /// </summary>
    private const int ContactsPerBody = 12;
    private const int ConnectionsPerBody = 4;

    /// <summary>Islands split when moving bodies part; a few spare ones spare the pool a new island mid-play.</summary>
    private const int SpareIslands = 16;

    private const int MinimumShard = 4;

    private const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
    private static readonly FieldInfo? BodyContacts = typeof(RigidBody).GetField("InternalContacts", Private);
    private static readonly FieldInfo? BodyConnections = typeof(RigidBody).GetField("InternalConnections", Private);
    private static readonly FieldInfo? BodyShapes = typeof(RigidBody).GetField("InternalShapes", Private);
    private static readonly FieldInfo? BodyConstraints = typeof(RigidBody).GetField("InternalConstraints", Private);

    private readonly Stack<Arbiter>? _arbiterPool;
    private readonly Stack<Island>? _islandPool;
    private readonly Dictionary<ArbiterKey, Arbiter>[]? _arbiterShards;
    private readonly List<Arbiter>? _dispatchArbiters;
    private readonly Func<int, int>? _sortedContacts;
    private readonly Func<int, int>? _islandRanges;
    private readonly Action<int>? _newArbiters;
    private readonly Action<int>? _brokenArbiters;
    private readonly Action<int>? _movedProxies;
    private readonly Stack<int>? _freeNodes;
    private readonly DynamicTree _tree;
    private readonly object? _treeProxies;
    private int _arbitersMade;
    private int _contactRoom;
    private int _shapeRoom;

    public WorldRoom(World world)
    {
        _arbiterPool = Field(world, "arbiterPool") as Stack<Arbiter>;
        _islandPool = Field(world, "islandPool") as Stack<Island>;
        var arbiters = Field(world, "arbiters");
        _arbiterShards = (arbiters == null ? null : Field(arbiters, "dictionaries")) as Dictionary<ArbiterKey, Arbiter>[];
        _dispatchArbiters = Field(world, "dispatchArbiters") as List<Arbiter>;
        // These hold Jitter2's private types, so they are sized through their own (public or private) EnsureCapacity.
        _sortedContacts = Capacity<Func<int, int>>(Field(world, "sortedContacts"));
        _islandRanges = Capacity<Func<int, int>>(Field(world, "islandRanges"));
        _newArbiters = Capacity<Action<int>>(Field(world, "deferredArbiters"));
        _brokenArbiters = Capacity<Action<int>>(Field(world, "brokenArbiters"));
        _movedProxies = Capacity<Action<int>>(Field(world.DynamicTree, "movedProxies"));
        _freeNodes = Field(world.DynamicTree, "freeNodes") as Stack<int>;
        _tree = world.DynamicTree;
        _treeProxies = Field(world.DynamicTree, "proxies");
    }

    /// <summary>A new body's first few contacts and moving neighbours go into room it has from the start.</summary>
    public static void Prepare(RigidBody body)
    {
        (BodyContacts?.GetValue(body) as HashSet<Arbiter>)?.EnsureCapacity(ContactsPerBody);
        (BodyConnections?.GetValue(body) as List<RigidBody>)?.EnsureCapacity(ConnectionsPerBody);
    }

    /// <summary>
    /// Room in the body's own list for the shapes a collider baked, so that adding them when it enters the world (a
    /// cliff's hundreds of triangles, brought out mid-run) does not grow the list one doubling at a time.
    /// </summary>
    public static void RoomForConstraints(RigidBody body, int constraints) =>
        (BodyConstraints?.GetValue(body) as HashSet<Jitter2.Dynamics.Constraints.Constraint>)?.EnsureCapacity(constraints);

    public static void RoomForShapes(RigidBody body, int shapes) => (BodyShapes?.GetValue(body) as List<RigidBodyShape>)?.EnsureCapacity(shapes);

    /// <summary>
    /// Room for <paramref name="room"/> contacts at once; only a new high costs anything. The spare islands, which new
    /// bodies draw on, are topped up each time.
    /// </summary>
    public void ReserveContacts(int room)
    {
        while (_islandPool != null && _islandPool.Count < SpareIslands) _islandPool.Push(new Island());
        if (room <= _contactRoom) return;
        _contactRoom = room;
        _islandPool?.EnsureCapacity(room + SpareIslands);
        if (_arbiterPool != null)
        {
            _arbiterPool.EnsureCapacity(room);
            for (; _arbitersMade < room; _arbitersMade++) _arbiterPool.Push(new Arbiter());
        }
        // The dictionary is split into shards by hash, one per thread Jitter2 might use; give each twice its share.
        if (_arbiterShards != null)
            foreach (var shard in _arbiterShards) shard.EnsureCapacity(Math.Max(MinimumShard, 2 * room / _arbiterShards.Length));
        _dispatchArbiters?.EnsureCapacity(room);
        _sortedContacts?.Invoke(room);
        _islandRanges?.Invoke(room);
        _newArbiters?.Invoke(room);
        _brokenArbiters?.Invoke(room);
    }

    /// <summary>
    /// Room for <paramref name="shapes"/> shapes in the tree at once, and for every one of them to move in one step (a
    /// cave section shifted ahead) or to leave at once (one let go behind).
    /// </summary>
    public void ReserveShapes(int shapes)
    {
        if (shapes <= _shapeRoom) return;
        _shapeRoom = Room.PowerOfTwo(shapes);
        _movedProxies?.Invoke(_shapeRoom);
        // A tree holds about two nodes per shape, and a shape that leaves gives both back.
        _freeNodes?.EnsureCapacity(2 * _shapeRoom);
        Grow(_tree, "nodes", 2 * _shapeRoom);
        if (_treeProxies != null) Grow(_treeProxies, "elements", _shapeRoom);
    }

    /// <summary>Lengthens a private array the way its owner would when it fills up, contents kept.</summary>
    private static void Grow(object owner, string name, int length)
    {
        var field = owner.GetType().GetField(name, Private);
        if (field?.GetValue(owner) is not Array array || array.Length >= length) return;
        var longer = Array.CreateInstance(array.GetType().GetElementType()!, length);
        Array.Copy(array, longer, array.Length);
        field.SetValue(owner, longer);
    }

    private static object? Field(object owner, string name) => owner.GetType().GetField(name, Private)?.GetValue(owner);

    private static T? Capacity<T>(object? collection) where T : Delegate =>
        collection?.GetType().GetMethod("EnsureCapacity", BindingFlags.Public | Private, [typeof(int)]) is { } method
            && method.ReturnType == typeof(T).GetMethod("Invoke")!.ReturnType
            ? (T)method.CreateDelegate(typeof(T), collection)
            : null;
}
