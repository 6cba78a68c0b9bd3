using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Effects;

/// <summary>
/// The working surface of the effect recipes: a mono buffer and the few gestures most sounds are made of,
/// a ringing mode, a filtered burst of noise and a falling thump.
/// </summary>
public sealed class EffectBuffer(float seconds)
{
    public float[] Samples { get; } = new float[Signal.Frames(seconds)];
    public int Frames => Samples.Length;

    public static float Time(int frame) => frame / (float)AudioClip.SampleRate;

    /// <summary>A struck resonance: a sine at <paramref name="frequency"/> fading with time constant <paramref name="decay"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddMode(float start, float frequency, float level, float decay, float attack = 0.0015f)
    {
        var shape = Envelope.Strike(attack, decay);
        int from = Signal.Frames(start), to = Math.Min(Frames, from + Signal.Frames(shape.Duration(1e3f)));
        float phase = 0f, step = frequency / AudioClip.SampleRate;
        for (int i = from; i < to; i++)
        {
            Samples[i] += SineTable.Sin(phase) * shape.Level(Time(i - from), 1e3f) * level;
            phase += step;
        }
    }

    /// <summary>Noise through a band from <paramref name="low"/> to <paramref name="high"/> Hz, shaped by <paramref name="shape"/> over <paramref name="gate"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddNoise(float start, uint seed, float low, float high, float level, Envelope shape, float gate = 1e3f)
    {
        var noise = new NoiseSource(seed);
        var hp = BiquadFilter.HighPass(low);
        var lp = BiquadFilter.LowPass(high);
        var lp2 = BiquadFilter.LowPass(high);
        int from = Signal.Frames(start), to = Math.Min(Frames, from + Signal.Frames(shape.Duration(gate)));
        for (int i = from; i < to; i++)
            Samples[i] += lp2.Process(lp.Process(hp.Process(noise.Next()))) * shape.Level(Time(i - from), gate) * level;
    }

    /// <summary>A thump: a sine that falls from <paramref name="high"/> to <paramref name="low"/> Hz with time constant <paramref name="glide"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddThump(float start, float high, float low, float glide, float level, float decay)
    {
        var shape = Envelope.Strike(0.002f, decay);
        int from = Signal.Frames(start), to = Math.Min(Frames, from + Signal.Frames(shape.Duration(1e3f)));
        float phase = 0f;
        for (int i = from; i < to; i++)
        {
            float t = Time(i - from);
            phase += (low + (high - low) * MathF.Exp(-t / glide)) / AudioClip.SampleRate;
            Samples[i] += SineTable.Sin(phase) * shape.Level(t, 1e3f) * level;
        }
    }

    /// <summary>Fades the ends, sets the peak and wraps the buffer as a named clip.</summary>
    public AudioClip Finish(string name, float peakDb, float fadeIn = 0.003f, float fadeOut = 0.03f)
    {
        Signal.FadeEnds(Samples, Signal.Frames(fadeIn), Signal.Frames(fadeOut));
        Signal.Normalize(Samples, peakDb);
        return new AudioClip(name, Samples);
    }
}
