/*
 * Holds clip names as compile-time constants, the text that SoundCache can store beside each
 * clip's samples and compare by position on loading, where one differing name rejects the whole
 * file and not just that clip.
 */
namespace TimberTrail.Game.Content.Sounds;

/// <summary>The name of every clip the game makes; a clip's name is how logs, demos and tests refer to it.</summary>
public static class SoundNames
{
    public const string PlayerHit1 = "player-hit-1", PlayerHit2 = "player-hit-2", PlayerHit3 = "player-hit-3";
    public const string Coin1 = "coin-1", Coin2 = "coin-2";
    public const string WoodBreak1 = "wood-break-1", WoodBreak2 = "wood-break-2", WoodBreak3 = "wood-break-3";
    public const string PlankBreak1 = "plank-break-1", PlankBreak2 = "plank-break-2";
    public const string LevelTune1 = "level-tune-1", LevelTune2 = "level-tune-2", MenuTune = "menu-tune";
    public const string WinJingle = "win-jingle", LoseJingle = "lose-jingle";
    public const string LogPlaced = "log-placed";
    public const string RollingStone = "rolling-stone";
    public const string RunningSteps = "running-steps";
    public const string CrowCaw1 = "crow-caw-1", CrowCaw2 = "crow-caw-2", CrowCaw3 = "crow-caw-3";
    public const string BearRoar = "bear-roar", WolfGrowl = "wolf-growl";
    public const string SharkLeap = "shark-leap";
    /// <summary>
    /// The text carries a "water-" prefix that the identifiers lack, so a name guessed from the
    /// identifier, such as "splash-1", would not equal the clip's name.
    /// </summary>
    public const string Splash1 = "water-splash-1", Splash2 = "water-splash-2";
    public const string StarChime = "star-chime";
    public const string Cheer = "cheer";
    public const string ButtonClick = "button-click";
}
