namespace TimberTrail.Platform.Audio;

/// <summary>
/// Float PCM at <see cref="SampleRate"/>, mono or interleaved stereo. Clips are made in code, never loaded, and
/// may be made <see cref="Later"/>: a run nobody hears then makes only the sounds it plays, and never mixes a tune
/// whose length it can tell without its samples. What a script sees of a clip (its length, when it stops playing)
/// is the same either way.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly object _gate = new();
    private Func<AudioClip>? _recipe;
    private Func<float[]>? _render;
    private float[]? _samples;
    private int _frames = -1, _channels;

    public AudioClip(string name, float[] samples, int channels = 1)
    {
        CheckShape(name, samples.Length, channels);
        Name = name;
        _samples = samples;
        _channels = channels;
        _frames = samples.Length / channels;
    }

    private AudioClip(string name) => Name = name;

    /// <summary>A clip that <paramref name="recipe"/> makes the first time anything asks about it.</summary>
    public static AudioClip Later(string name, Func<AudioClip> recipe) => new(name) { _recipe = recipe };

    /// <summary>A clip whose shape is known now and whose samples <paramref name="render"/> makes when first asked for.</summary>
    public static AudioClip Later(string name, int frames, int channels, Func<float[]> render)
    {
        CheckShape(name, frames * channels, channels);
        return new AudioClip(name) { _frames = frames, _channels = channels, _render = render };
    }

    public string Name { get; }

    /// <summary>Interleaved when stereo.</summary>
    public float[] Samples => Volatile.Read(ref _samples) ?? Render();

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsMade => Volatile.Read(ref _samples) != null;

    public int Channels
    {
        get
        {
            if (Volatile.Read(ref _frames) < 0) Resolve();
            return _channels;
        }
    }

    public int Frames => Volatile.Read(ref _frames) >= 0 ? _frames : Resolve();

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => Frames / (float)SampleRate;

    public override string ToString() => Name;

    /// <summary>Runs the recipe for the clip's shape, taking over its samples or its promise of them.</summary>
    private int Resolve()
    {
        lock (_gate)
        {
            if (_frames >= 0) return _frames;
            var made = _recipe!();
            if (made.Name != Name) throw new InvalidOperationException($"The recipe of clip '{Name}' made '{made.Name}'.");
            _channels = made.Channels;
            if (made.IsMade) _samples = made.Samples;
            else _render = () => made.Samples;
            _recipe = null;
            Volatile.Write(ref _frames, made.Frames);
            return _frames;
        }
    }

    private float[] Render()
    {
        Resolve();
        lock (_gate)
        {
            if (_samples != null) return _samples;
            var made = _render!();
            if (made.Length != _frames * _channels)
                throw new InvalidOperationException($"Clip '{Name}' promised {_frames} frames and made {made.Length / _channels}.");
            Volatile.Write(ref _samples, made);
            _render = null;
            return made;
        }
    }

    private static void CheckShape(string name, int samples, int channels)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (samples <= 0 || samples % channels != 0)
            throw new ArgumentException($"Clip '{name}' needs a whole, non-zero number of {channels}-channel frames.", nameof(samples));
    }
}
