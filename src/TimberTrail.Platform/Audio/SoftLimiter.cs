namespace TimberTrail.Platform.Audio;

/// <summary>
/// Keeps a crowded mix from clipping: below the knee the signal passes untouched, above it the curve bends
/// smoothly towards full scale, so a pile of coin sounds gets denser, never harsh.
/// </summary>
public static class SoftLimiter
{
    public const float Knee = 0.7f;
    private const float Headroom = 1f - Knee;

    public static void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float a = MathF.Abs(x);
            if (a <= Knee) continue;
            float bent = Knee + Headroom * MathF.Tanh((a - Knee) / Headroom);
            samples[i] = x < 0f ? -bent : bent;
        }
    }
}
