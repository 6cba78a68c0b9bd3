using TimberTrail.Platform.Host;

namespace TimberTrail.Platform.Audio;

/// <summary>
/// The game's one mixer, owned by the loop, so it outlives scene loads while the sources come and go with their
/// scene. It is fed on real time: sound goes on while the game is paused, and the game silences effects through
/// the mixer's parameters instead.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private IAudioOutput _output = new NullAudioOutput();
    private WavRecorder? _recorder;

    public AudioSystem() => Mixer = new SoftwareMixer(Groups);

    /// <summary>The system of the running loop; sources bind to it when they become active.</summary>
    public static AudioSystem? Current => SceneManager.Loop?.Audio;

    public AudioMixer Groups { get; } = new();
    public SoftwareMixer Mixer { get; }

    /// <summary>Silent until the window host hands over a sound device.</summary>
    public IAudioOutput Output
    {
        get => _output;
        set
        {
            if (ReferenceEquals(_output, value)) return;
            _output.Dispose();
            _output = value;
        }
    }

    /// <summary>From now on every mixed frame is also written to <paramref name="path"/>.</summary>
    public void StartRecording(string path)
    {
        StopRecording();
        _recorder = new WavRecorder(path);
    }

    /// <summary>A recording is being made, so every frame must really be mixed even when no device plays it.</summary>
    public bool IsRecording => _recorder != null;

    public void StopRecording()
    {
        _recorder?.Dispose();
        _recorder = null;
    }

    internal void Update(float realDelta) => _output.Pump(this, realDelta);

    /// <summary>Mixes the next frames into <paramref name="stereo"/> and records them when asked; outputs call this.</summary>
    public void Render(Span<float> stereo)
    {
        Mixer.Mix(stereo);
        _recorder?.Write(stereo);
    }

    /// <summary>
    /// Moves the sound on by <paramref name="frames"/> frames that nobody will hear: every voice ends, loops and fades
    /// as if mixed, but no sample is made.
    /// </summary>
    public void Pass(int frames) => Mixer.Advance(frames);

    public void Dispose()
    {
        StopRecording();
        _output.Dispose();
    }
}
