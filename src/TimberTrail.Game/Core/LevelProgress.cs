using System.Globalization;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Core;

/// <summary>A completed level's stars and what they change in the saved state: the level's best and the highest level done.</summary>
public static class LevelProgress
{
    public static int StarsFor(int collected, int all)
    {
        float r = collected / (float)all;
        // Anything short of every coin is at most two stars. The stretch lays coins of its own that the total never
        // counted: one of those on top of every placed coin is still every coin, not a lost star.
        if (r >= 1f) return 3;
        if (r >= 0.75f) return 2;
        return 1;
    }

    public static string BestStarsKey(int level) => level.ToString(CultureInfo.InvariantCulture) + "level";

    /// <summary>Keeps the better of the stored and the new stars; true when this was the level's first completion.</summary>
    public static bool Save(int level, int stars)
    {
        var key = BestStarsKey(level);
        bool first = !Prefs.HasKey(key);
        if (first || Prefs.GetInt(key) < stars) Prefs.SetInt(key, stars);
        if (!Prefs.HasKey(SaveKeys.LevelsCompleted) || Prefs.GetInt(SaveKeys.LevelsCompleted) < level)
            Prefs.SetInt(SaveKeys.LevelsCompleted, level);
        return first;
    }
}
