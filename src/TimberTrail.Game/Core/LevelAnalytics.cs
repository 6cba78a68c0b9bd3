using System.Globalization;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Core;

/// <summary>The level flow's analytics events: the tutorial's start, completions, game overs and hints taken. The first five levels report on their own too.</summary>
public static class LevelAnalytics
{
    private const int LevelsWithTheirOwnEvents = 5;

    public static void TutorialStarted(int level) => Send("TutorialStarted", ("level", level));

    public static void Completed(int level, int stars, bool firstTime)
    {
        if (firstTime) Send("LevelCompleted", ("level", level), ("stars", stars));
        // Sent on repeats too, unlike the general event above: finishing level 3 again with two
        // stars sends only "LevelCompleted3" with stars 2.
        if (HasOwnEvents(level)) Send("LevelCompleted" + level.ToString(CultureInfo.InvariantCulture), ("stars", stars));
    }

    public static void GameOver(int level, float distance)
    {
        if (HasOwnEvents(level)) Send("GameOverLevel" + level.ToString(CultureInfo.InvariantCulture), ("distance", distance));
        Send("GameOver", ("level", level));
    }

    /// <summary>The player took the game over panel's hint after dying at <paramref name="distance"/> (the runner's x).</summary>
    public static void HintUsed(int level, float distance) => Send("HintUsed", ("level", level), ("distance", distance));

    private static bool HasOwnEvents(int level) => level is >= 1 and <= LevelsWithTheirOwnEvents;

    private static void Send(string name, params (string key, object value)[] parameters)
    {
        var map = new Dictionary<string, object>(parameters.Length);
        foreach (var (key, value) in parameters) map[key] = value;
        Analytics.CustomEvent(name, map);
    }
}
