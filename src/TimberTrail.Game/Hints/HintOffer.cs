using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Hints;

/// <summary>
/// Counts the deaths at each part of a level across its reloads, and arms the hint the player takes. A part is one
/// stroke of the level's solution: the first whose road reaches back to where the runner died. Two deaths in a row at
/// the same part offer the hint; a death elsewhere, another level or a completion starts the count again. An armed
/// hint waits for the level's next attempt and is spent once its runner passes the stroke.
/// </summary>
public static class HintOffer
{
    /// <summary>Deaths at one part before the game over panel offers the hint.</summary>
    public const int DeathsBeforeHint = 2;

    /// <summary>A death this far behind a stroke's last point still counts as that stroke's part.</summary>
    private const float Behind = 1f;

    private static int level, part = -1, deaths;
    private static LevelSolution? solution;
    private static int solutionLevel;

    /// <summary>The stroke of the hint armed for the next attempt at <see cref="ArmedLevel"/>; null when none is.</summary>
    public static SolutionStroke? Armed { get; private set; }

    public static int ArmedLevel { get; private set; }

    /// <summary>The x of the last death, which the hint's analytics report.</summary>
    public static float LastDeathX { get; private set; }

    /// <summary>The game over panel may offer the hint now.</summary>
    public static bool Ready => deaths >= DeathsBeforeHint && part >= 0 && Armed == null;

    public static void Died(int atLevel, float x)
    {
        int at = PartAt(atLevel, x);
        deaths = atLevel == level && at == part ? deaths + 1 : 1;
        (level, part, LastDeathX) = (atLevel, at, x);
    }

    /// <summary>The level was completed: its deaths are forgotten, and a hint not yet spent with them.</summary>
    public static void Completed() => Reset();

    /// <summary>Arms the offered hint; false when none was offered.</summary>
    public static bool Take()
    {
        if (!Ready || Solution(level) is not { } road) return false;
        Armed = road.Strokes[part];
        ArmedLevel = level;
        deaths = 0;
        return true;
    }

    /// <summary>The runner has passed the hinted stroke.</summary>
    public static void Spent() => Armed = null;

    public static void Reset()
    {
        (level, part, deaths) = (0, -1, 0);
        Armed = null;
        solution = null;
    }

    /// <summary>The stroke a death at <paramref name="x"/> belongs to; -1 for a level without a solution to hint from.</summary>
    private static int PartAt(int atLevel, float x)
    {
        if (Solution(atLevel) is not { Strokes.Count: > 0 } road) return -1;
        for (int i = 0; i < road.Strokes.Count; i++)
            if (road.Strokes[i].Points[^1][0] >= x - Behind) return i;
        return road.Strokes.Count - 1;
    }

    private static LevelSolution? Solution(int atLevel)
    {
        if (solutionLevel != atLevel || solution == null)
        {
            solution = SolutionLoader.Load(LevelFiles.SolutionPath(atLevel), out _);
            solutionLevel = atLevel;
        }
        return solution;
    }
}
