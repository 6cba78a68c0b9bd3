using System.Numerics;

namespace TimberTrail.Game.Road;

/// <summary>
/// Where the attempt's road logs were laid, and the road of the attempt before on the same level: the ghost the next
/// try shows. Both lists are made room for once; a road longer than that grows its list, once per doubling.
/// </summary>
public static class RoadTrace
{
    public const int ReservedPoints = 8192;

    private static Vector3[] current = new Vector3[ReservedPoints];
    private static Vector3[] ghost = new Vector3[ReservedPoints];
    private static int currentCount, ghostCount, currentLevel;

    /// <summary>Off while a run is replayed: its logs are the run's, not a new attempt's.</summary>
    public static bool Recording { get; set; } = true;

    /// <summary>The road of the previous attempt on the level now played.</summary>
    public static ReadOnlySpan<Vector3> Ghost => ghost.AsSpan(0, ghostCount);

    /// <summary>A new attempt on <paramref name="level"/>: the road of the one before becomes the ghost, if it was on the same level.</summary>
    public static void BeginAttempt(int level)
    {
        if (level == currentLevel)
        {
            (ghost, current) = (current, ghost);
            ghostCount = currentCount;
        }
        else ghostCount = 0;
        currentCount = 0;
        currentLevel = level;
    }

    public static void Add(Vector3 point)
    {
        if (!Recording) return;
        if (currentCount == current.Length) Array.Resize(ref current, current.Length * 2);
        current[currentCount++] = point;
    }

    /// <summary>Forgets both roads; tests share one process.</summary>
    public static void Reset()
    {
        currentCount = ghostCount = currentLevel = 0;
        Recording = true;
    }
}
