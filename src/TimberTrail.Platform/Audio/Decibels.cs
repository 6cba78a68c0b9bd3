namespace TimberTrail.Platform.Audio;

/// <summary>The mixer speaks decibels; voices are scaled by linear gain.</summary>
public static class Decibels
{
    /// <summary>At or below this the game means "off", so it is silence rather than a faint whisper.</summary>
    public const float Silence = -80f;

    public static float ToGain(float decibels) =>
        float.IsNaN(decibels) || decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);
}
