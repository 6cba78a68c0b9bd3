namespace TimberTrail.Platform.Animation;

/// <summary>How a tween moves into its next keyframe.</summary>
public enum Easing
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    /// <summary>Overshoots a little and settles: stars and buttons that land.</summary>
    BackOut,
}
