namespace TimberTrail.Game.Core;

/// <summary>The keys of settings.json, in one place; a player's file depends on these exact texts.</summary>
public static class SettingsKeys
{
    public const string FileName = "settings.json";

    /// <summary>0 to 100 %; what the slider comes back to when its switch is turned on again.</summary>
    public const string MusicVolume = "musicVolume";
    public const string SoundVolume = "soundVolume";
    public const string FullScreen = "fullScreen";
    /// <summary>75 to 200 %.</summary>
    public const string UiScale = "uiScale";
    public const string ReducedMotion = "reducedMotion";
    public const string HazardCues = "hazardCues";
    public const string RelaxedSpeed = "relaxedSpeed";
    /// <summary>The previous try's road shown faintly on the next; on unless set to 0.</summary>
    public const string GhostRoad = "ghostRoad";
    /// <summary>The bound keys, as the input's own key values.</summary>
    public const string PauseKey = "pauseKey";
    public const string RestartKey = "restartKey";
    public const string FullScreenKey = "fullScreenKey";
    /// <summary>1 once the menu has celebrated every star of every level, so it does so only once.</summary>
    public const string AllStarsCelebrated = "allStarsCelebrated";
}
