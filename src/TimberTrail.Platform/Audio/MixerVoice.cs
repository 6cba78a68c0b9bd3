namespace TimberTrail.Platform.Audio;

/// <summary>
/// One playing clip in the software mixer. Voices are pooled: the mixer owns them all up front and a
/// source only ever borrows one, so starting a sound allocates nothing.
/// </summary>
internal sealed class MixerVoice
{
    public AudioClip? Clip;
    public AudioSource? Source;
    public double Position;
    public bool Loop;
    public bool IsOneShot;
    public float Scale;
    public float LastGain;
    public float Fade;
    public bool Stopping;

    /// <summary>Tells a source whether the voice it started is still its own or has been handed on.</summary>
    public long StartOrder;

    public bool IsActive => Clip != null;

    public void Start(AudioSource source, AudioClip clip, bool loop, bool oneShot, float scale, long order)
    {
        Clip = clip;
        Source = source;
        Position = 0;
        Loop = loop;
        IsOneShot = oneShot;
        Scale = scale;
        LastGain = source.Volume * scale;
        Fade = 1f;
        Stopping = false;
        StartOrder = order;
    }

    public void Release()
    {
        Clip = null;
        Source = null;
        Stopping = false;
    }
}
