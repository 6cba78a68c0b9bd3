namespace TimberTrail.Platform.Audio;

/// <summary>
/// One group of the mixer. A volume change glides to its new gain over a few milliseconds, because a
/// step in gain under a playing tune is an audible click.
/// </summary>
public sealed class AudioMixerGroup
{
    /// <summary>About 20 ms from silence to full volume.</summary>
    internal const float RampPerFrame = 1f / 882f;

    internal AudioMixerGroup(string parameterName) => ParameterName = parameterName;

    public string ParameterName { get; }
    public float VolumeDb { get; private set; }
    public float TargetGain { get; private set; } = 1f;

    /// <summary>Where the ramp has got to; the mixer moves it one frame at a time.</summary>
    internal float CurrentGain { get; private set; } = 1f;

    internal void SetVolume(float decibels)
    {
        VolumeDb = decibels;
        TargetGain = Decibels.ToGain(decibels);
    }

    /// <summary>Fills <paramref name="gains"/> with this group's gain at each frame and advances the ramp.</summary>
    internal void Ramp(Span<float> gains)
    {
        float g = CurrentGain, target = TargetGain;
        for (int i = 0; i < gains.Length; i++) gains[i] = g = RampStep(g, target);
        CurrentGain = g;
    }

    /// <summary>Advances the ramp by <paramref name="frames"/> frames, as <see cref="Ramp"/> would, without the gains.</summary>
    internal void Advance(int frames)
    {
        float g = CurrentGain, target = TargetGain;
        for (int i = 0; i < frames && g != target; i++) g = RampStep(g, target);
        CurrentGain = g;
    }

    private static float RampStep(float g, float target) =>
        g < target ? MathF.Min(g + RampPerFrame, target) : g > target ? MathF.Max(g - RampPerFrame, target) : g;
}
