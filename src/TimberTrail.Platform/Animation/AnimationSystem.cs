namespace TimberTrail.Platform.Animation;

/// <summary>Advances the scene's animators and clip players once a frame.</summary>
public sealed class AnimationSystem
{
    internal void Advance(float scaledDelta, float realDelta)
    {
        _ = scaledDelta;
        _ = realDelta;
    }
}
