using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>The stars earned over every level against all there are to earn, read once from the saved bests as the tiles are.</summary>
public sealed class StarTotal : Script
{
    public const int StarsPerLevel = 3;

    public Text? text;

    protected override void FirstFrame()
    {
        int earned = 0;
        for (int level = 1; level <= LevelController.LastLevel; level++)
            // A saved best outside 0..3 (a hand-edited file) counts for what a tile can show.
            earned += Math.Clamp(Prefs.GetInt(LevelProgress.BestStarsKey(level)), 0, StarsPerLevel);
        text?.SetFraction(earned, LevelController.LastLevel * StarsPerLevel);
    }
}
