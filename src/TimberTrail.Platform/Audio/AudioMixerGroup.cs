namespace TimberTrail.Platform.Audio;

/// <summary>
/// One group of the mixer. A volume change glides to its new gain over a few milliseconds, because a
/// step in gain under a playing tune is an audible click.
/// </summary>
public sealed class AudioMixerGroup
{
    /// <summary>About 20 ms from silence to full volume.</summary>
    internal const float RampPerFrame = 1f / 882f;

    internal AudioMixerGroup(AudioGroup group, string parameterName)
    {
        Group = group;
        ParameterName = parameterName;
    }

    public AudioGroup Group { get; }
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
        for (int i = 0; i < gains.Length; i++)
        {
            if (g < target) g = MathF.Min(g + RampPerFrame, target);
            else if (g > target) g = MathF.Max(g - RampPerFrame, target);
            gains[i] = g;
        }
        CurrentGain = g;
    }
}
