using System.Diagnostics;
using System.Globalization;
using TimberTrail.Game.Core;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Cli;

/// <summary>
/// "--census": what a long run does to the process, watched from the input the loop reads each frame. Every scene that
/// comes in is counted, object by object, on its first frame, and named as the level controller chose it (the menu, a
/// level, a level at the flag); a scene of a kind seen before must hold as many objects as the first of that kind, or
/// something outlived its scene. The ghost road's logs are the one thing a scene rightly carries over (the previous
/// try's road), so they are told apart from the count. The working set is taken at minute 1 of game and every ten seconds after, so the end
/// can be set against the first minute. One line a load on stderr (the same in a recording and its replay, but for
/// the working set), one summary line on stdout at the end.
/// </summary>
internal sealed class SceneCensus : IInputSource
{
    private const int FramesPerMinute = 3600;
    private const int SampleEvery = 600;
    private const double Megabyte = 1024.0 * 1024.0;

    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly Dictionary<string, int> firstCounts = new();
    private readonly List<string> changes = new();
    private IInputSource watched = IdleInputSource.Instance;
    /// <summary>Held weakly: the census must not keep a scene alive past the collection before the next load.</summary>
    private readonly WeakReference<Scene?> seen = new(null);
    private int frame, loads;
    private long minuteOne, last, peak;

    /// <summary>The census of this run, when the command line asked for one.</summary>
    public static SceneCensus? Current { get; set; }

    /// <summary>Passes <paramref name="source"/> through and counts on the way; the loop reads this in its place.</summary>
    public IInputSource Watch(IInputSource source)
    {
        watched = source;
        return this;
    }

    public void Read(ref InputSample sample)
    {
        watched.Read(ref sample);
        frame++;
        if (frame == FramesPerMinute || frame % SampleEvery == 0) Sample();
        if (Scene.Active is not { } scene || seen.TryGetTarget(out var last) && last == scene) return;
        seen.SetTarget(scene);
        Count(scene);
    }

    private void Sample()
    {
        last = Environment.WorkingSet;
        peak = Math.Max(peak, last);
        if (frame == FramesPerMinute) minuteOne = last;
    }

    private void Count(Scene scene)
    {
        int objects = 0, ghosts = 0;
        foreach (var root in scene.Roots) objects += Tree(root, ref ghosts);
        string kind = LevelController.CurLevel == 0 ? "menu"
            : LevelController.startAtMiddle ? $"level {LevelController.CurLevel} at the flag" : $"level {LevelController.CurLevel}";
        loads++;
        var c = CultureInfo.InvariantCulture;
        if (!firstCounts.TryAdd(kind, objects) && firstCounts[kind] != objects)
            changes.Add(string.Create(c, $"{kind}: {firstCounts[kind]} objects after its first load, {objects} after load {loads}"));
        Console.Error.WriteLine(string.Create(c, $"census: load {loads} at frame {frame}: {kind}, {objects} objects and {ghosts} ghost logs, working set {Environment.WorkingSet / Megabyte:F1} MB"));
    }

    private static int Tree(SceneObject o, ref int ghosts)
    {
        if (o.GetComponent<GhostRoad>() != null)
        {
            ghosts += o.Children.Count;
            return 1;
        }
        int n = 1;
        foreach (var child in o.Children) n += Tree(child, ref ghosts);
        return n;
    }

    /// <summary>The summary line: frames and game time, the loads and whether each held its first count, the working set, the faults.</summary>
    public void Report(TextWriter output)
    {
        Sample();
        var c = CultureInfo.InvariantCulture;
        string memory = minuteOne > 0
            ? string.Create(c, $"working set {minuteOne / Megabyte:F1} MB at minute 1, {last / Megabyte:F1} MB at the end ({(last - minuteOne) * 100.0 / minuteOne:+0.0;-0.0} %), peak {peak / Megabyte:F1} MB")
            : string.Create(c, $"working set {last / Megabyte:F1} MB at the end (the run was shorter than a minute), peak {peak / Megabyte:F1} MB");
        string objects = changes.Count == 0 ? "every scene held as many objects as the first of its kind" : "objects changed: " + string.Join("; ", changes);
        output.WriteLine(string.Create(c,
            $"census: {frame} frames, {frame / 60.0:F1} s game in {wall.Elapsed.TotalSeconds:F1} s wall; {loads} scene loads, {objects}; {memory}{ScriptFaults.SummarySuffix}"));
    }
}
