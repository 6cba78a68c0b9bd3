namespace TimberTrail.Platform.UI;

/// <summary>The icons the game draws as shapes.</summary>
public enum IconKind
{
    Pause,
    Resume,
    Restart,
    RestartFromMiddle,
    Home,
    Next,
    MusicOn,
    MusicOff,
    SoundOn,
    SoundOff,
    Lock,
    StarEmpty,
    StarFull,
    Coin,
    Finger,
    Person,
    Check,
    Power,
    ArrowLeft,
    ArrowRight,
}
