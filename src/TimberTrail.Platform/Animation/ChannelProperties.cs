namespace TimberTrail.Platform.Animation;

/// <summary>
/// Which parts of a channel a clip moves. An animator writes only what some clip of its own moves, so a tween of a
/// star's scale leaves its position to the routine that flies it.
/// </summary>
[Flags]
public enum ChannelProperties
{
    None = 0,
    Offset = 1,
    Rotation = 2,
    Scale = 4,
    Alpha = 8,
}
