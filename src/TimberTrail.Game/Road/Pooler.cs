using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Road;

/// <summary>
/// Keeps ready-made, inactive logs so that drawing never creates objects mid-stroke. Every copy is a child of
/// the pooler for its whole life; the pool only grows, by 15 at a time, and never destroys a log.
/// </summary>
public sealed class Pooler : Script
{
    public const int InitialBasic = 80;
    public const int InitialFirst = 10;
    public const int InitialHelper = 80;
    public const int GrowthStep = 15;
    private const int TypedGrowthStep = 20;

    /// <summary>One authored entry of the typed pools.</summary>
    public sealed record Pool(PoolType type, Template pref, int amount);

    private static Pooler? instance;

    public static Pooler? Instance => SingletonLookup.Resolve(ref instance);

    public Template logBasic = null!;
    public Template logFirst = null!;
    public Template logHelper = null!;
    public List<Pool> poolPrefs = new();

    public readonly Queue<SceneObject> logs = new();
    public readonly Queue<SceneObject> logsFirst = new();
    public readonly Queue<SceneObject> logsHelp = new();

    private readonly Dictionary<PoolType, Queue<SceneObject>> pools = new();
    private readonly Dictionary<PoolType, Template> prefabs = new();

    protected override void FirstFrame()
    {
        GrowLogs(logBasic, logs, InitialBasic);
        GrowLogs(logFirst, logsFirst, InitialFirst);
        GrowLogs(logHelper, logsHelp, InitialHelper);
    }

    public SceneObject GetLogBasic(Vector3 v, Quaternion q) => Take(logBasic, logs, v, q);
    public SceneObject GetLogFirst(Vector3 v, Quaternion q) => Take(logFirst, logsFirst, v, q);
    public SceneObject GetLogHelper(Vector3 v, Quaternion q) => Take(logHelper, logsHelp, v, q);

    public void BackToPoolBasic(SceneObject go) => Return(go, logs);
    public void BackToPoolFirst(SceneObject go) => Return(go, logsFirst);
    public void BackToPoolHelper(SceneObject go) => Return(go, logsHelp);

    /// <summary>Makes <paramref name="amount"/> inactive copies of <paramref name="pref"/> under the pooler.</summary>
    public void GrowLogs(Template pref, Queue<SceneObject> queue, int amount)
    {
        for (int i = 0; i < amount; i++)
        {
            // The templates are inactive, so cloning runs no gap filling; SetActive(false) keeps that true for any template.
            var copy = pref.Clone(Owner);
            copy.SetActive(false);
            // Its body is made now, not when a stroke first hands it out.
            Scene!.Physics.Prepare(copy);
            queue.Enqueue(copy);
        }
    }

    private SceneObject Take(Template pref, Queue<SceneObject> queue, Vector3 v, Quaternion q)
    {
        if (queue.Count == 0) GrowLogs(pref, queue, GrowthStep);
        return HandOut(queue, v, q);
    }

    private static SceneObject HandOut(Queue<SceneObject> queue, Vector3 v, Quaternion q)
    {
        var log = queue.Dequeue();
        // Pose first: the log's activation fills the gap from where it now stands.
        log.Position = v;
        log.Rotation = q;
        log.SetActive(true);
        return log;
    }

    private static void Return(SceneObject go, Queue<SceneObject> queue)
    {
        go.SetActive(false);
        queue.Enqueue(go);
    }

    // ---- the typed form of the same pool ---------------------------------

    public void AddToPool()
    {
        foreach (var entry in poolPrefs)
        {
            if (pools.ContainsKey(entry.type)) throw new InvalidOperationException($"Pool type {entry.type} is listed twice on '{Owner.Name}'.");
            var queue = new Queue<SceneObject>();
            for (int i = 0; i < entry.amount; i++) queue.Enqueue(entry.pref.Clone(Owner));
            prefabs[entry.type] = entry.pref;
            pools[entry.type] = queue;
        }
    }

    /// <summary>A log of a registered type; an unregistered type yields none.</summary>
    public SceneObject? GetLog(PoolType type, Vector3 v, Quaternion q)
    {
        if (!pools.TryGetValue(type, out var queue)) return null;
        if (queue.Count == 0) CreateMore(type);
        return HandOut(queue, v, q);
    }

    public void CreateMore(PoolType type)
    {
        if (!prefabs.TryGetValue(type, out var pref)) return;
        var queue = pools[type];
        for (int i = 0; i < TypedGrowthStep; i++) queue.Enqueue(pref.Clone(Owner));
    }

    public void BackToPool(PoolType type, SceneObject go)
    {
        if (pools.TryGetValue(type, out var queue)) Return(go, queue);
    }
}
