using System.Globalization;

namespace TimberTrail.Game.Core;

/// <summary>
/// The player's fewest logs of a three-star run on each level, and whether such a run came in at or under the level's
/// par, kept in settings.json (prefs.json's keys are fixed). A par met once stays met, whatever par a later level file
/// sets: the badge was earned against the par of its day.
/// </summary>
public static class LogRecord
{
    public static string BestKey(int level) => "level" + level.ToString(CultureInfo.InvariantCulture) + "BestLogs";

    public static string AtParKey(int level) => "level" + level.ToString(CultureInfo.InvariantCulture) + "AtPar";

    /// <summary>0 before a three-star run.</summary>
    public static int Best(int level) => SettingsStore.Store.GetInt(BestKey(level));

    public static bool AtPar(int level) => SettingsStore.Store.GetInt(AtParKey(level)) == 1;

    /// <summary>Keeps a three-star run's logs if they are the fewest yet, and marks the par met when they reach it.</summary>
    public static void Save(int level, int stars, int logs, int? par)
    {
        if (stars != 3 || logs <= 0) return;
        var store = SettingsStore.Store;
        int best = Best(level);
        if (best == 0 || logs < best) store.SetInt(BestKey(level), logs);
        if (par is int p && logs <= p && !AtPar(level)) store.SetInt(AtParKey(level), 1);
    }
}
