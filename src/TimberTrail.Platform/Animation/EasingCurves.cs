/*
 * Shapes the linear progress between two tween keys into the weight TweenClip mixes them with.
 */
namespace TimberTrail.Platform.Animation;

/// <summary>The easing curves: each maps 0..1 to 0..1 with f(0) = 0 and f(1) = 1.</summary>
public static class EasingCurves
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>
    /// BackOut passes 1 before it settles: t = 0.5 gives 1 - 2.70158/8 + 1.70158/4, about 1.088.
    /// </summary>
    public static float Apply(Easing easing, float t) => easing switch
    {
        Easing.EaseIn => t * t * t,
        Easing.EaseOut => 1f - Cube(1f - t),
        Easing.EaseInOut => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
        Easing.BackOut => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * (t - 1f) * (t - 1f),
        _ => t,
    };

    private static float Cube(float x) => x * x * x;
}
