namespace TimberTrail.Platform.Animation;

/// <summary>A call of the parameterless operation <paramref name="Method"/> on a script of the animated object at <paramref name="Time"/> seconds into the clip.</summary>
public readonly record struct AnimationEvent(float Time, string Method);
