using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Audio;

/// <summary>
/// Plays its own clip, looping or not, and any number of one-shots over it, into a mixer group. A source on an
/// inactive object is silent: deactivating it stops what it plays and a play call on it does nothing.
/// </summary>
public sealed class AudioSource : Script
{
    private AudioSystem? _system;
    private MixerVoice? _main;
    private long _mainOrder;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Linear, 0 to 1; applies live to everything the source is playing.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Playback rate: 2 plays an octave up in half the time. Applies live.</summary>
    public float Pitch { get; set; } = 1f;

    public AudioGroup OutputGroup { get; set; } = AudioGroup.Sounds;

    /// <summary>The source's own clip is playing; one-shots do not count.</summary>
    public bool IsPlaying => _main != null && _main.Source == this && _main.StartOrder == _mainOrder && !_main.Stopping;

    /// <summary>Starts the source's clip from the beginning, replacing the clip it was playing.</summary>
    public void Play()
    {
        var mixer = LiveMixer();
        if (mixer == null || Clip == null) return;
        if (IsPlaying) mixer.Stop(this, mainOnly: true);
        _main = mixer.Start(this, Clip, Loop, oneShot: false, scale: 1f);
        _mainOrder = _main.StartOrder;
    }

    /// <summary>Stops the own clip and every one-shot.</summary>
    public void Stop()
    {
        _system?.Mixer.Stop(this, mainOnly: false);
        _main = null;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing; the source's own clip is left alone.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) =>
        LiveMixer()?.Start(this, clip, loop: false, oneShot: true, scale: volumeScale);

    protected override void Activated() => _system = AudioSystem.Current;

    protected override void Deactivated() => Stop();

    protected override void Destroyed()
    {
        _system?.Mixer.Release(this);
        _system = null;
        _main = null;
    }

    private SoftwareMixer? LiveMixer() => IsActiveAndEnabled ? _system?.Mixer : null;
}
