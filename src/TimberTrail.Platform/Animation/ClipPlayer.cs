namespace TimberTrail.Platform.Animation;

/// <summary>
/// The simple clip player: named clips played by name, each at its own speed, with a default clip that plays from
/// the start and takes over again when a one-shot clip (an attack, a bite) has finished.
/// </summary>
public sealed class ClipPlayer : AnimatedComponent
{
    private readonly List<AnimationClip> _clips = new();
    private readonly List<float> _speeds = new();
    private ClipBinding?[] _bindings = [];
    private ClipMixer? _mixer;
    private int _current = -1;
    private int _default = -1;

    /// <summary>Seconds over which <see cref="Play"/> blends from the pose on show.</summary>
    public float Crossfade { get; set; } = 0.15f;

    /// <summary>The clip that plays from the start; it must have been added.</summary>
    public string? DefaultClip
    {
        get => _default >= 0 ? _clips[_default].Name : null;
        set => _default = value == null ? -1 : IndexOf(value);
    }

    public string CurrentClip => _current >= 0 ? _clips[_current].Name : "";

    public float NormalizedTime => _mixer?.NormalizedTime ?? 0f;

    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>Adds a clip; the first one added is the default until told otherwise.</summary>
    public ClipPlayer Add(AnimationClip clip, float speed = 1f)
    {
        for (int i = 0; i < _clips.Count; i++)
            if (_clips[i].Name == clip.Name) throw new ArgumentException($"Clip player on '{Owner?.Name}' already has a clip '{clip.Name}'.");
        _clips.Add(clip);
        _speeds.Add(speed);
        if (_mixer != null)
        {
            Array.Resize(ref _bindings, _clips.Count);
            _bindings[^1] = _mixer.Bind(clip);
        }
        if (_default < 0) _default = _clips.Count - 1;
        return this;
    }

    public float GetSpeed(string clip) => _speeds[IndexOf(clip)];

    public void SetSpeed(string clip, float speed) => _speeds[IndexOf(clip)] = speed;

    public bool IsPlaying(string clip) => _current >= 0 && _clips[_current].Name == clip && !_mixer!.IsFinished;

    /// <summary>Plays <paramref name="clip"/> from its start; asking again for the clip that is playing lets it run on.</summary>
    public void Play(string clip)
    {
        int index = IndexOf(clip);
        EnsureBound();
        if (_mixer == null || (index == _current && !_mixer.IsFinished)) return;
        Start(index, Crossfade);
    }

    public override void Prepare() => EnsureBound();

    /// <summary>The default clip from its first frame, as on a fresh copy: for an object a pool puts back in play.</summary>
    public void Restart()
    {
        if (_mixer != null && _default >= 0) Start(_default, 0f);
    }

    /// <summary>Unplayed, at rest and at the default clip's start, as a fresh copy's player is once bound.</summary>
    protected internal override void Reused()
    {
        if (_mixer == null) return;
        _mixer.Rewind();
        _current = -1;
        if (_default >= 0) Start(_default, 0f);
    }

    protected override void Activated()
    {
        EnsureBound();
        base.Activated();
    }

    internal override void Advance(float deltaTime)
    {
        // Clips added after the object activated bind here, at the first frame they can play.
        if (_mixer == null) EnsureBound();
        if (_mixer == null || _current < 0) return;
        _mixer.Advance(deltaTime, _speeds[_current]);
        if (_mixer.IsFinished && _default >= 0 && _current != _default) Start(_default, Crossfade);
    }

    private void EnsureBound()
    {
        if (_mixer != null || Owner == null || _clips.Count == 0) return;
        _mixer = new ClipMixer(Owner);
        _bindings = new ClipBinding?[_clips.Count];
        for (int i = 0; i < _clips.Count; i++) _bindings[i] = _mixer.Bind(_clips[i]);
        if (_default >= 0) Start(_default, 0f);
    }

    private void Start(int index, float crossfade)
    {
        _current = index;
        _mixer!.Start(_bindings[index]!, crossfade);
    }

    private int IndexOf(string clip)
    {
        for (int i = 0; i < _clips.Count; i++)
            if (_clips[i].Name == clip) return i;
        throw new ArgumentException($"Clip player on '{Owner?.Name}' has no clip '{clip}'.");
    }
}
