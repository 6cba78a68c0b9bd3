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

    /// <summary>1 while the level's best stars were earned at relaxed speed; a full-speed run that matches them clears it.</summary>
    public static string RelaxedBestKey(int level) => BestStarsKey(level) + "Relaxed";

    public static bool BestWasRelaxed(int level) => Prefs.GetInt(RelaxedBestKey(level)) == 1;

    /// <summary>
    /// Keeps the better of the stored and the new stars, and whether the best came at relaxed speed; true when this
    /// was the level's first completion.
    /// </summary>
    public static bool Save(int level, int stars, bool relaxed = false)
    {
        var key = BestStarsKey(level);
        bool first = !Prefs.HasKey(key);
        var mark = RelaxedBestKey(level);
        if (first || Prefs.GetInt(key) < stars)
        {
            Prefs.SetInt(key, stars);
            // A file that never knew relaxed speed gains no key for it.
            if (relaxed || Prefs.HasKey(mark)) Prefs.SetInt(mark, relaxed ? 1 : 0);
        }
        else if (!relaxed && Prefs.GetInt(key) == stars && BestWasRelaxed(level)) Prefs.SetInt(mark, 0);
        if (!Prefs.HasKey(SaveKeys.LevelsCompleted) || Prefs.GetInt(SaveKeys.LevelsCompleted) < level)
            Prefs.SetInt(SaveKeys.LevelsCompleted, level);
        return first;
    }
}
