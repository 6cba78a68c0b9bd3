namespace TimberTrail.Platform.Audio;

/// <summary>The mixer speaks decibels; voices are scaled by linear gain.</summary>
public static class Decibels
{
    /// <summary>At or below this the game means "off", so it is silence rather than a faint whisper.</summary>
    public const float Silence = -80f;

    /// <summary>A volume slider's level, 0 to 1, as decibels: 1 is 0 dB, halfway about −6 dB, 0 is <see cref="Silence"/>.</summary>
    public static float FromLevel(float level) =>
        float.IsNaN(level) || level <= 0f ? Silence : MathF.Max(Silence, 20f * MathF.Log10(MathF.Min(level, 1f)));

    public static float ToGain(float decibels) =>
        float.IsNaN(decibels) || decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);
}
