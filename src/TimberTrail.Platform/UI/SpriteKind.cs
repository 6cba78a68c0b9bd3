namespace TimberTrail.Platform.UI;

public enum SpriteKind
{
    /// <summary>A rounded rectangle with a rim and a soft drop shadow.</summary>
    RoundedRect,
    /// <summary>A disc with a rim and a soft drop shadow: the round buttons.</summary>
    Circle,
    /// <summary>A rounded panel of wooden planks.</summary>
    WoodPanel,
    /// <summary>One of <see cref="IconKind"/>, drawn as shapes.</summary>
    Icon,
    /// <summary>A rounded frame, its inside left clear: the keyboard focus.</summary>
    Frame,
    /// <summary>Darkness at the screen's edges fading to clear in the middle: the menus' dimming layer.</summary>
    Vignette,
}
