using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Effects;

/// <summary>
/// Animal calls: a rough buzz with a wandering pitch, half noise, through a throat of formants. Rough and
/// broad like the real thing, but rounded off at the top so none of them hurts.
/// </summary>
public static class CreatureSounds
{
    /// <summary>Three crows: a long "caaaw", a quick "caw-caw", and a higher, shorter one.</summary>
    public static AudioClip CrowCaw(string name, int variant)
    {
        var (calls, length, gap, pitch) = variant switch
        {
            0 => (1, 0.42f, 0f, 470f),
            1 => (2, 0.2f, 0.09f, 500f),
            _ => (1, 0.28f, 0f, 590f),
        };
        var b = new EffectBuffer(calls * (length + gap) + 0.08f);
        for (int k = 0; k < calls; k++)
            Call(b, k * (length + gap), length, pitch * (1f - 0.05f * k), 900u + (uint)(variant * 10 + k),
                roughness: 0.75f, breath: 0.55f, new Formants((1150f, 3f, 1f), (1850f, 4f, 0.75f), (2700f, 5f, 0.35f)));
        return b.Finish(name, -3f, fadeIn: 0.012f);
    }

    /// <summary>A big, low, swelling roar that falls away at the end.</summary>
    public static AudioClip BearRoar(string name)
    {
        var b = new EffectBuffer(1.35f);
        Call(b, 0f, 1.3f, 92f, 501u, roughness: 0.9f, breath: 0.7f, new Formants((520f, 2f, 1f), (950f, 3f, 0.7f), (1700f, 4f, 0.3f)), swell: 0.2f);
        return b.Finish(name, -3f, fadeIn: 0.02f, fadeOut: 0.08f);
    }

    /// <summary>A low, fluttering snarl that tightens in the middle.</summary>
    public static AudioClip WolfGrowl(string name)
    {
        var b = new EffectBuffer(1.0f);
        Call(b, 0f, 0.95f, 72f, 777u, roughness: 1f, breath: 0.8f, new Formants((380f, 2f, 1f), (820f, 3f, 0.6f), (2100f, 3f, 0.35f)), swell: 0.12f, flutter: 21f);
        return b.Finish(name, -3f, fadeIn: 0.02f, fadeOut: 0.08f);
    }

    /// <summary>
    /// One call: pitch rises a little and falls, jitters by filtered noise, and is torn by amplitude roughness
    /// (or a flutter at <paramref name="flutter"/> Hz, the growl's purr).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Call(EffectBuffer b, float start, float length, float pitch, uint seed, float roughness, float breath, Formants throat,
        float swell = 0.03f, float flutter = 0f)
    {
        var noise = new NoiseSource(seed);
        var jitter = new OnePoleFilter(18f);
        var rough = new OnePoleFilter(90f);
        var saw = new Oscillator(Waveform.Saw);
        var top = BiquadFilter.LowPass(4200f);
        var shape = new Envelope(swell, 10f, 1f, length * 0.18f);
        int from = Signal.Frames(start), frames = Signal.Frames(length + shape.Tail * 0.5f);
        float gate = length * 0.8f, flutterPhase = 0f;
        for (int i = 0; i < frames && from + i < b.Frames; i++)
        {
            float t = EffectBuffer.Time(i);
            float u = t / length;
            float contour = 1f + 0.14f * MathF.Sin(MathF.PI * MathF.Min(u, 1f)) - 0.12f * u * u;
            float f = pitch * contour * (1f + 0.35f * jitter.Process(noise.Next()));
            float amRough = 1f - roughness * 0.5f * (1f + rough.Process(noise.Next() * 3f));
            if (flutter > 0f)
            {
                flutterPhase += flutter * (1f + 0.2f * noise.Next()) / AudioClip.SampleRate;
                amRough *= 0.45f + 0.55f * MathF.Pow(0.5f + 0.5f * SineTable.Sin(flutterPhase), 2f);
            }
            float source = saw.Next(f) * amRough + noise.Next() * breath;
            b.Samples[from + i] += top.Process(throat.Process(source)) * shape.Level(t, gate);
        }
    }
}
