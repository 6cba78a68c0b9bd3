using System.Globalization;
using System.Text;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Host;

/// <summary>
/// What the loop does with an exception a script lets out of a hook, routine, delayed call, listener or animation
/// event: the call is abandoned, the frame goes on, and the fault is counted. The first fault of a place (a script
/// type and a hook) is logged with its object's path and stack; its repeats are only counted, because one faulty
/// script on thirty cloned hazards, or a hook that fails every frame, would otherwise bury the log in copies.
/// </summary>
public static class ScriptFaults
{
    private static readonly HashSet<(Type, string)> Logged = new();

    /// <summary>Faults since the last <see cref="Reset"/>, repeats included.</summary>
    public static int Count { get; private set; }

    /// <summary>The log text of the first fault since the last <see cref="Reset"/>, for tests to show when they fail.</summary>
    public static string? First { get; private set; }

    /// <summary>The ending of every result line: ", N script faults".</summary>
    public static string SummarySuffix => string.Create(CultureInfo.InvariantCulture, $", {Count} script faults");

    public static void Report(Script script, string hook, Exception exception)
    {
        Count++;
        if (!Logged.Add((script.GetType(), hook))) return;
        var text = $"script fault in {script.GetType().Name} ({hook}) on {PathOf(script.Owner)}; repeats here are counted, not logged\n{exception}";
        First ??= text;
        GameLog.Error(text);
    }

    public static void Reset()
    {
        Count = 0;
        First = null;
        Logged.Clear();
    }

    private static string PathOf(SceneObject? obj)
    {
        if (obj == null) return "(no object)";
        var path = new StringBuilder(obj.Name);
        for (var o = obj.Parent; o != null; o = o.Parent) path.Insert(0, '/').Insert(0, o.Name);
        return path.ToString();
    }
}
