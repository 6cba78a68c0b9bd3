using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Effects;

/// <summary>Water: a splash is a soft plop, a wash of spray and a scatter of bubbles; the shark's leap adds a whoosh before it.</summary>
public static class WaterSounds
{
    /// <summary>Two splashes: a short bright one and a bigger, longer one.</summary>
    public static AudioClip Splash(string name, int variant)
    {
        var b = new EffectBuffer(variant == 0 ? 0.75f : 0.95f);
        AddSplash(b, 0f, variant == 0 ? 0.16f : 0.24f, 1200u + (uint)variant, variant == 0 ? 16 : 24);
        return b.Finish(name, -3f, fadeIn: 0.004f, fadeOut: 0.08f);
    }

    /// <summary>A rushing whoosh that rises as the shark leaves the water, then the splash of it breaking the surface.</summary>
    public static AudioClip SharkLeap(string name)
    {
        const float rise = 0.38f;
        var b = new EffectBuffer(rise + 0.8f);
        var noise = new NoiseSource(4242u);
        var band = BiquadFilter.BandPass(300f, 1.3f);
        int frames = Signal.Frames(rise + 0.12f);
        for (int i = 0; i < frames; i++)
        {
            float u = EffectBuffer.Time(i) / rise;
            if (i % 32 == 0) band.SetBandPass(300f * MathF.Pow(7f, MathF.Min(u, 1f)), 1.3f);
            float level = u < 1f ? u * u * (3f - 2f * u) : MathF.Exp(-(u - 1f) * 12f);
            b.Samples[i] += band.Process(noise.Next()) * level * 2.2f;
        }
        AddSplash(b, rise, 0.2f, 4243u, 18);
        return b.Finish(name, -3f, fadeIn: 0.02f, fadeOut: 0.08f);
    }

    private static void AddSplash(EffectBuffer b, float start, float spray, uint seed, int bubbles)
    {
        b.AddThump(start, 170f, 85f, 0.03f, 0.7f, 0.06f);
        b.AddNoise(start, seed, 450f, 5200f, 1.1f, new Envelope(0.008f, spray, 0f, spray));
        b.AddNoise(start + 0.01f, seed + 1u, 150f, 1200f, 0.5f, new Envelope(0.01f, spray * 1.4f, 0f, spray * 1.4f));
        var rng = new NoiseSource(seed * 31u);
        for (int k = 0; k < bubbles; k++)
        {
            float at = start + 0.02f + 0.5f * MathF.Pow(rng.NextUnit(), 1.8f);
            Bubble(b, at, 450f + 1000f * rng.NextUnit(), 0.12f + 0.2f * rng.NextUnit());
        }
    }

    /// <summary>A bubble rings at a pitch that rises as it nears the surface.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Bubble(EffectBuffer b, float start, float pitch, float level)
    {
        var shape = Envelope.Strike(0.002f, 0.018f);
        int from = Signal.Frames(start), frames = Signal.Frames(shape.Tail);
        float phase = 0f;
        for (int i = 0; i < frames && from + i < b.Frames; i++)
        {
            float t = EffectBuffer.Time(i);
            phase += pitch * (1f + 14f * t) / AudioClip.SampleRate;
            b.Samples[from + i] += SineTable.Sin(phase) * shape.Level(t, 1e3f) * level;
        }
    }
}
