namespace TimberTrail.Platform.Audio;

/// <summary>
/// Sums every playing voice into interleaved stereo, resampling for pitch, through the group ramps and the
/// soft limiter. Every buffer it needs is made up front; mixing allocates nothing.
/// </summary>
public sealed class SoftwareMixer
{
    public const int MaxVoices = 64;
    public const int BlockFrames = 1024;

    /// <summary>About 6 ms: a stopped voice fades rather than cuts, so a stop never clicks.</summary>
    public const int FadeOutFrames = 256;

    /// <summary>About 1.5 ms: a loop may start on a sample far from zero, and a step there would click.</summary>
    public const int FadeInFrames = 64;

    private const float FadeOutStep = 1f / FadeOutFrames, FadeInStep = 1f / FadeInFrames;

    private const float MinPitch = 1f / 16f, MaxPitch = 16f;

    private readonly MixerVoice[] _voices = new MixerVoice[MaxVoices];
    private readonly float[] _musicGains = new float[BlockFrames];
    private readonly float[] _soundsGains = new float[BlockFrames];
    private long _nextOrder;

    public SoftwareMixer(AudioMixer groups)
    {
        Groups = groups;
        for (int i = 0; i < _voices.Length; i++) _voices[i] = new MixerVoice();
    }

    public AudioMixer Groups { get; }

    public int ActiveVoices
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _voices.Length; i++) if (_voices[i].IsActive) n++;
            return n;
        }
    }

    /// <summary>Every voice, free or playing, in pool order.</summary>
    internal ReadOnlySpan<MixerVoice> Voices => _voices;

    internal MixerVoice Start(AudioSource source, AudioClip clip, bool loop, bool oneShot, float scale)
    {
        var voice = FreeOrOldest();
        voice.Start(source, clip, loop, oneShot, scale, ++_nextOrder);
        return voice;
    }

    /// <summary>Fades out the voices of <paramref name="source"/>: its own clip and, unless <paramref name="mainOnly"/>, its one-shots.</summary>
    internal void Stop(AudioSource source, bool mainOnly)
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            var v = _voices[i];
            if (v.Source == source && (!mainOnly || !v.IsOneShot)) v.Stopping = true;
        }
    }

    /// <summary>Drops the voices of a source that is leaving the scene, at once.</summary>
    internal void Release(AudioSource source)
    {
        for (int i = 0; i < _voices.Length; i++)
            if (_voices[i].Source == source) _voices[i].Release();
    }

    /// <summary>Mixes the next <c>stereo.Length / 2</c> frames.</summary>
    public void Mix(Span<float> stereo)
    {
        while (stereo.Length > 0)
        {
            int frames = Math.Min(stereo.Length / 2, BlockFrames);
            var block = stereo[..(frames * 2)];
            block.Clear();
            Groups.Music.Ramp(_musicGains.AsSpan(0, frames));
            Groups.Sounds.Ramp(_soundsGains.AsSpan(0, frames));
            for (int i = 0; i < _voices.Length; i++)
            {
                var v = _voices[i];
                if (!v.IsActive) continue;
                var gains = v.Source!.OutputGroup == AudioGroup.Music ? _musicGains : _soundsGains;
                MixVoice(v, block, gains);
            }
            SoftLimiter.Process(block);
            stereo = stereo[(frames * 2)..];
        }
    }

    /// <summary>
    /// Moves every voice and group ramp on by <paramref name="frames"/> frames exactly as <see cref="Mix"/> would, without
    /// making a sample: loops go round, one-shots end and fades finish on the same frame, for when nobody listens.
    /// </summary>
    public void Advance(int frames)
    {
        while (frames > 0)
        {
            int block = Math.Min(frames, BlockFrames);
            Groups.Music.Advance(block);
            Groups.Sounds.Advance(block);
            for (int i = 0; i < _voices.Length; i++)
            {
                var v = _voices[i];
                if (v.IsActive) AdvanceVoice(v, block);
            }
            frames -= block;
        }
    }

    private static PlayHead HeadOf(MixerVoice v) =>
        new(v.Position, Math.Clamp(v.Source!.Pitch, MinPitch, MaxPitch), v.Clip!.Frames, v.Loop);

    private static void MixVoice(MixerVoice v, Span<float> block, float[] groupGains)
    {
        var clip = v.Clip!;
        var data = clip.Samples;
        int length = clip.Frames;
        bool stereo = clip.Channels == 2;
        int frames = block.Length / 2;
        var head = HeadOf(v);
        // Volume changes glide across the block instead of stepping at its start.
        float gain = v.LastGain, target = v.Source!.Volume * v.Scale;
        float gainStep = (target - gain) / frames;
        float fade = v.Fade;

        for (int i = 0; i < frames; i++)
        {
            double pos = head.Position;
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1;
            bool atEnd = i1 >= length;
            if (atEnd) i1 = v.Loop ? 0 : i0;
            float g = gain * groupGains[i] * fade;
            if (stereo)
            {
                float l0 = data[i0 * 2], r0 = data[i0 * 2 + 1];
                float l1 = atEnd && !v.Loop ? 0f : data[i1 * 2], r1 = atEnd && !v.Loop ? 0f : data[i1 * 2 + 1];
                block[i * 2] += (l0 + (l1 - l0) * frac) * g;
                block[i * 2 + 1] += (r0 + (r1 - r0) * frac) * g;
            }
            else
            {
                float s0 = data[i0];
                float s1 = atEnd && !v.Loop ? 0f : data[i1];
                float s = (s0 + (s1 - s0) * frac) * g;
                block[i * 2] += s;
                block[i * 2 + 1] += s;
            }
            gain += gainStep;
            if (!StepFade(v, ref fade) || !head.Next())
            {
                v.Release();
                return;
            }
        }
        v.Position = head.Position;
        v.LastGain = target;
        v.Fade = fade;
    }

    private static void AdvanceVoice(MixerVoice v, int frames)
    {
        var head = HeadOf(v);
        float fade = v.Fade;
        // The fade only changes while a voice starts or stops; once it is still, whole stretches go in one skip.
        int i = 0;
        for (; i < frames && (v.Stopping || fade < 1f); i++)
        {
            if (!StepFade(v, ref fade) || !head.Next())
            {
                v.Release();
                return;
            }
        }
        if (!head.Skip(frames - i))
        {
            v.Release();
            return;
        }
        v.Position = head.Position;
        v.LastGain = v.Source!.Volume * v.Scale;
        v.Fade = fade;
    }

    /// <summary>One frame of a voice's fade; false when a stopping voice has faded out.</summary>
    private static bool StepFade(MixerVoice v, ref float fade)
    {
        if (v.Stopping)
        {
            fade -= FadeOutStep;
            return fade > 0f;
        }
        if (fade < 1f) fade = MathF.Min(1f, fade + FadeInStep);
        return true;
    }

    private MixerVoice FreeOrOldest()
    {
        MixerVoice? oldest = null;
        for (int i = 0; i < _voices.Length; i++)
        {
            var v = _voices[i];
            if (!v.IsActive) return v;
            // A full pool gives up the oldest one-shot first: a looping tune or steps sound must not drop out.
            if (oldest == null || Rank(v) < Rank(oldest) || (Rank(v) == Rank(oldest) && v.StartOrder < oldest.StartOrder)) oldest = v;
        }
        return oldest!;
    }

    private static int Rank(MixerVoice v) => v.Stopping ? 0 : v.IsOneShot ? 1 : 2;
}
