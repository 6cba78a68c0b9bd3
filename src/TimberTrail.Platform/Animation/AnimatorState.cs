namespace TimberTrail.Platform.Animation;

/// <summary>A state of an animator controller: the clip it plays and that clip's own speed factor.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f);
