using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Road;

/// <summary>
/// Keeps ready-made, inactive logs so that drawing never creates objects mid-stroke. Every copy is a child of
/// the pooler for its whole life; the pool only grows, by 15 at a time, and never destroys a log. It is made at its
/// level's load at the size the road kit asks for, and topped up between strokes whenever fewer logs than a
/// stroke's worth wait; only a stroke that outlasts the top-up grows it mid-stroke.
/// </summary>
public sealed class Pooler : Script
{
    public const int InitialBasic = 80;
    public const int InitialFirst = 10;
    public const int InitialHelper = 80;
    public const int GrowthStep = 15;
    private const int TypedGrowthStep = 20;

    /// <summary>
    /// Basic logs a screen of road can hold at once: a slow stroke lays one a frame, close together, and a log only
    /// comes back once it has left the view. The proving ground and level 1 peak at about 204, levels 4 and 5 at 250;
    /// every level is framed by the same camera.
    /// </summary>
    public const int ScreenOfBasicLogs = 260;

    /// <summary>Idle logs of each kind kept ready between strokes: about half a second of drawing, and two of the longest gap fills.</summary>
    public const int ReadyBasic = 30, ReadyFirst = 2, ReadyHelper = 2 * RoadFill.MaxFillers;

    /// <summary>
    /// The basic logs a level's pool starts with: with a screenful in use the ready ones still wait, so a level's pool
    /// is never topped up mid-play (each log made then is a few kilobytes of new objects).
    /// </summary>
    public const int LevelBasic = ScreenOfBasicLogs + ReadyBasic;

    /// <summary>One authored entry of the typed pools.</summary>
    public sealed record Pool(PoolType type, Template pref, int amount);

    private static Pooler? instance;

    public static Pooler? Instance => SingletonLookup.Resolve(ref instance);

    public Template logBasic = null!;
    public Template logFirst = null!;
    public Template logHelper = null!;
    public List<Pool> poolPrefs = new();

    /// <summary>How many copies of each kind the pool makes when its level loads.</summary>
    public int startBasic = InitialBasic, startFirst = InitialFirst, startHelper = InitialHelper;

    public readonly Queue<SceneObject> logs = new();
    public readonly Queue<SceneObject> logsFirst = new();
    public readonly Queue<SceneObject> logsHelp = new();

    private readonly Dictionary<PoolType, Queue<SceneObject>> pools = new();
    private readonly Dictionary<PoolType, Template> prefabs = new();

    protected override void FirstFrame()
    {
        GrowLogs(logBasic, logs, startBasic);
        GrowLogs(logFirst, logsFirst, startFirst);
        GrowLogs(logHelper, logsHelp, startHelper);
    }

    /// <summary>Between strokes: one growth of the first kind that has fewer idle logs than a stroke may take.</summary>
    protected override void Frame()
    {
        if (Draw.Instance is { IsDrawing: true }) return;
        if (logs.Count < ReadyBasic) GrowLogs(logBasic, logs, GrowthStep);
        else if (logsFirst.Count < ReadyFirst) GrowLogs(logFirst, logsFirst, GrowthStep);
        else if (logsHelp.Count < ReadyHelper) GrowLogs(logHelper, logsHelp, GrowthStep);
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
        // Any queue may one day hold every copy, and the scene may run them all at once: room for both now, not mid-stroke.
        queue.EnsureCapacity(Owner.Children.Count);
        Scene!.ReserveRoomFor(Owner);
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
