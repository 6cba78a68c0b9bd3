namespace TimberTrail.Game.Core;

/// <summary>The keys of the player's saved state. Saved files depend on these exact texts.</summary>
public static class SaveKeys
{
    public const string TutorialCompleted = "tutorialCompleted";
    public const string MusicOn = "musicOn";
    public const string SoundsOn = "soundsOn";
    public const string Character = "character";
    public const string LevelsCompleted = "levelsCompleted";
}
