namespace TimberTrail.Platform.Audio;

/// <summary>
/// The game's two groups, "music" and "sounds", with their exposed parameters "volumeMusic" and
/// "volumeSounds" in decibels (0 on, -80 off).
/// </summary>
public sealed class AudioMixer
{
    public const string VolumeMusic = "volumeMusic";
    public const string VolumeSounds = "volumeSounds";

    public AudioMixerGroup Music { get; } = new(AudioGroup.Music, VolumeMusic);
    public AudioMixerGroup Sounds { get; } = new(AudioGroup.Sounds, VolumeSounds);

    public AudioMixerGroup this[AudioGroup group] => group == AudioGroup.Music ? Music : Sounds;

    /// <summary>Sets an exposed parameter; false when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        var group = Find(parameter);
        if (group == null) return false;
        group.SetVolume(decibels);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        var group = Find(parameter);
        decibels = group?.VolumeDb ?? 0f;
        return group != null;
    }

    private AudioMixerGroup? Find(string parameter) =>
        parameter == VolumeMusic ? Music : parameter == VolumeSounds ? Sounds : null;
}
