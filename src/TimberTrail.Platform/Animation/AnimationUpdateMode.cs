namespace TimberTrail.Platform.Animation;

/// <summary>Which clock drives an animator: the game's scaled time, or real time so menus move while the game is paused.</summary>
public enum AnimationUpdateMode
{
    Scaled,
    RealTime,
}
