using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>
/// The stars earned over every level against all there are to earn, read once from the saved bests as the tiles are;
/// with every one of them earned, the board's mark for it shows.
/// </summary>
public sealed class StarTotal : Script
{
    public const int StarsPerLevel = 3;
    public const int AllStars = LevelController.LastLevel * StarsPerLevel;

    public Text? text;
    /// <summary>Shown only once every star is earned.</summary>
    public SceneObject? everyStarMark;

    public static int Earned()
    {
        int earned = 0;
        for (int level = 1; level <= LevelController.LastLevel; level++)
            // A saved best outside 0..3 (a hand-edited file) counts for what a tile can show.
            earned += Math.Clamp(Prefs.GetInt(LevelProgress.BestStarsKey(level)), 0, StarsPerLevel);
        return earned;
    }

    public static bool AllEarned => Earned() == AllStars;

    protected override void FirstFrame()
    {
        int earned = Earned();
        text?.SetFraction(earned, AllStars);
        everyStarMark?.SetActive(earned == AllStars);
    }
}
