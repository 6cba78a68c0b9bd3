using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Animation;

/// <summary>
/// Plays one bound clip at a time onto an object's channels, crossfading from whatever pose was showing when the
/// next clip started, firing the clip's events as its time passes them and measuring its root motion.
/// Shared by the animator and the clip player; allocates nothing once its clips are bound.
/// </summary>
internal sealed class ClipMixer
{
    private readonly ChannelSet _channels;
    private ChannelPose[] _pose = [];
    private ChannelPose[] _from = [];
    private float _fade;
    private float _fadeElapsed;
    private Vector3 _fromRootVelocity;
    private bool _justStarted;
    private int _startCount;
    private float _speed;

    public ClipMixer(SceneObject owner) => _channels = new ChannelSet(owner);

    public ClipBinding? Current { get; private set; }

    /// <summary>Clip seconds since the clip started, not wrapped.</summary>
    public float Time { get; private set; }

    public bool IsFinished => Current != null && !Current.Clip.Loop && Time >= Current.Clip.Duration;

    public float NormalizedTime => Current?.Clip.Normalize(Time) ?? 0f;

    public ClipBinding Bind(AnimationClip clip)
    {
        var binding = _channels.Bind(clip);
        if (_pose.Length < _channels.Count)
        {
            int old = _pose.Length;
            Array.Resize(ref _pose, _channels.Count);
            Array.Resize(ref _from, _channels.Count);
            for (int i = old; i < _pose.Length; i++) _pose[i] = _from[i] = ChannelPose.Rest;
        }
        return binding;
    }

    /// <summary>Nothing playing and every channel at rest, as when first made.</summary>
    public void Rewind()
    {
        for (int i = 0; i < _pose.Length; i++) _pose[i] = _from[i] = ChannelPose.Rest;
        Current = null;
        Time = 0f;
        _fade = _fadeElapsed = _speed = 0f;
        _fromRootVelocity = Vector3.Zero;
        _justStarted = false;
    }

    /// <summary>Starts <paramref name="binding"/> from its beginning, blending over <paramref name="crossfade"/> seconds.</summary>
    public void Start(ClipBinding binding, float crossfade)
    {
        // The root keeps the outgoing clip's pace while the fade lasts, so a run blends into a stop without a jolt.
        bool wasPlaying = Current != null;
        _fromRootVelocity = !wasPlaying || IsFinished ? Vector3.Zero : RootVelocityNow() * _speed;
        Array.Copy(_pose, _from, _pose.Length);
        Current = binding;
        Time = 0f;
        _fade = wasPlaying ? MathF.Max(0f, crossfade) : 0f;
        _fadeElapsed = 0f;
        _justStarted = true;
        _startCount++;
    }

    /// <summary>
    /// Advances <paramref name="deltaTime"/> seconds of the owner's clock with the clip at <paramref name="speed"/>;
    /// returns the root displacement in the object's own axes.
    /// </summary>
    public Vector3 Advance(float deltaTime, float speed)
    {
        var binding = Current;
        if (binding == null) return Vector3.Zero;
        _speed = speed;
        var clip = binding.Clip;
        float from = Time;
        Time += deltaTime * speed;

        float weight = 1f;
        if (_fade > 0f)
        {
            _fadeElapsed += deltaTime;
            weight = _fadeElapsed >= _fade ? 1f : _fadeElapsed / _fade;
            if (weight >= 1f) _fade = 0f;
        }

        var root = clip.RootDisplacement(Clamp(clip, from), Clamp(clip, Time)) * weight
                   + _fromRootVelocity * ((1f - weight) * deltaTime);

        if (FireEvents(binding, from, Time)) return root;
        Pose(binding, weight);
        return root;
    }

    /// <summary>True when an event started another clip, which then owns the frame from its next advance.</summary>
    private bool FireEvents(ClipBinding binding, float from, float to)
    {
        var events = binding.Clip.Events;
        if (events.Count == 0) return false;
        float lower = _justStarted ? -1e-6f : from; // so an event at 0 fires as the clip starts
        _justStarted = false;
        int startCount = _startCount;
        float duration = binding.Clip.Duration;
        for (int i = 0; i < events.Count; i++)
        {
            float at = events[i].Time;
            if (!binding.Clip.Loop)
            {
                if (lower < at && at <= to) binding.Fire(i);
            }
            else
            {
                // Every pass whose event time falls in (lower, to]: several when one frame spans several loops.
                for (float t = at + (MathF.Floor((lower - at) / duration) + 1f) * duration; t <= to; t += duration)
                {
                    binding.Fire(i);
                    if (startCount != _startCount) return true;
                }
            }
            if (startCount != _startCount) return true;
        }
        return false;
    }

    private void Pose(ClipBinding binding, float weight)
    {
        var slots = binding.Slots;
        for (int i = 0; i < _pose.Length; i++) _pose[i] = ChannelPose.Rest;
        binding.Clip.Sample(binding.Clip.Normalize(Time), slots, _pose);
        if (weight < 1f)
            for (int i = 0; i < _pose.Length; i++) _pose[i] = ChannelPose.Blend(_from[i], _pose[i], weight);
        for (int i = 0; i < _pose.Length; i++) _pose[i].ApplyTo(_channels[i], _channels.WrittenAt(i));
    }

    private Vector3 RootVelocityNow()
    {
        var clip = Current!.Clip;
        var v = clip.RootVelocity;
        return clip.RootSpeedCurve == null ? v : v * clip.RootSpeedCurve(clip.Normalize(Time));
    }

    private static float Clamp(AnimationClip clip, float time) => clip.Loop ? time : MathF.Min(time, clip.Duration);
}
