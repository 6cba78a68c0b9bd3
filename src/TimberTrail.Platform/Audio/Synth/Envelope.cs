using System.Runtime.CompilerServices;

namespace TimberTrail.Platform.Audio.Synth;

/// <summary>
/// Attack, decay to a sustain level, release, in seconds. The attack is an S-curve, never a step: the game's
/// sounds are soft at the start. Decay and release are exponential, as struck and plucked things fade.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Time constants until a fade is 40 dB down; the last bit is faded out by whoever renders it.</summary>
    private const float FadeConstants = 4.6f;

    /// <summary>A struck sound: a quick soft rise, then a fade with time constant <paramref name="decay"/>.</summary>
    public static Envelope Strike(float attack, float decay) => new(attack, decay, 0f, decay);

    /// <summary>Seconds after the gate until the release has died away.</summary>
    public float Tail => Release * FadeConstants;

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds; a struck one ends by itself however long it is held.</summary>
    public float Duration(float gate)
    {
        if (Sustain > 0f) return gate + Tail;
        float ringOut = Attack + Decay * FadeConstants;
        return gate < ringOut ? gate + Tail : ringOut;
    }

    /// <summary>Level at <paramref name="t"/> seconds of a note held for <paramref name="gate"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t >= gate) return HeldLevel(gate) * MathF.Exp(-(t - gate) / Release);
        return HeldLevel(t);
    }

    /// <summary>Writes the level of every frame of a note held for <paramref name="gateFrames"/>, stepping the fades by multiplication.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> levels, int gateFrames)
    {
        int attackFrames = Math.Max(1, (int)(Attack * AudioClip.SampleRate));
        float decayStep = MathF.Exp(-1f / (Decay * AudioClip.SampleRate));
        float releaseStep = MathF.Exp(-1f / (Release * AudioClip.SampleRate));
        float fall = 1f, held = 0f;
        for (int i = 0; i < levels.Length; i++)
        {
            if (i < gateFrames)
            {
                if (i < attackFrames)
                {
                    float x = i / (float)attackFrames;
                    held = x * x * (3f - 2f * x);
                }
                else
                {
                    held = Sustain + (1f - Sustain) * fall;
                    fall *= decayStep;
                }
            }
            else held *= releaseStep;
            levels[i] = held;
        }
    }

    private float HeldLevel(float t)
    {
        if (t < Attack)
        {
            float x = t / Attack;
            return x * x * (3f - 2f * x);
        }
        return Sustain + (1f - Sustain) * MathF.Exp(-(t - Attack) / Decay);
    }
}
