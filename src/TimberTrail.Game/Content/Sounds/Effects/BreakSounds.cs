using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Effects;

/// <summary>Logs and planks giving way: a crack, a crackle of splinters and the hollow knock of the wood.</summary>
public static class BreakSounds
{
    private static readonly float[] LogBodies = { 210f, 245f, 185f };
    private static readonly float[] PlankBodies = { 135f, 160f };

    /// <summary>A dry snap with a short crackle and a woody knock underneath.</summary>
    public static AudioClip WoodBreak(string name, int variant)
    {
        var b = new EffectBuffer(0.5f);
        var rng = new NoiseSource(101u + (uint)variant * 7919u);
        Crack(b, 0f, 41u + (uint)variant, 1.2f);
        Splinters(b, ref rng, 0.01f, 0.28f, 9 + variant * 2, 1f);
        float body = LogBodies[variant];
        b.AddMode(0.002f, body, 0.9f, 0.07f);
        b.AddMode(0.002f, body * 2.43f, 0.45f, 0.04f);
        b.AddMode(0.002f, body * 4.1f, 0.2f, 0.025f);
        b.AddNoise(0.02f, 61u + (uint)variant, 150f, 900f, 0.35f, new Envelope(0.02f, 0.12f, 0f, 0.12f));
        return b.Finish(name, -3f);
    }

    /// <summary>A board bending with a short creak, then a deeper, hollower snap than a log's.</summary>
    public static AudioClip PlankBreak(string name, int variant)
    {
        var b = new EffectBuffer(0.65f);
        var rng = new NoiseSource(303u + (uint)variant * 104729u);
        Creak(b, 0f, 0.13f, 71u + (uint)variant, 430f + variant * 60f);
        const float snap = 0.13f;
        Crack(b, snap, 43u + (uint)variant, 1f);
        Splinters(b, ref rng, snap + 0.01f, 0.3f, 12, 0.8f);
        float body = PlankBodies[variant];
        b.AddMode(snap, body, 1f, 0.12f);
        b.AddMode(snap, body * 2.3f, 0.5f, 0.07f);
        b.AddMode(snap, body * 4.7f, 0.18f, 0.04f);
        b.AddNoise(snap + 0.03f, 83u + (uint)variant, 120f, 700f, 0.35f, new Envelope(0.03f, 0.15f, 0f, 0.15f));
        return b.Finish(name, -3f, fadeIn: 0.01f);
    }

    private static void Crack(EffectBuffer b, float start, uint seed, float level) =>
        b.AddNoise(start, seed, 900f, 5200f, level * 2.2f, Envelope.Strike(0.0012f, 0.011f));

    /// <summary>Tiny bursts at random moments, quieter as the break settles.</summary>
    private static void Splinters(EffectBuffer b, ref NoiseSource rng, float start, float span, int count, float level)
    {
        for (int k = 0; k < count; k++)
        {
            float at = start + span * MathF.Pow(rng.NextUnit(), 1.6f);
            float centre = 1200f + 2200f * rng.NextUnit();
            float loud = level * (1f - (at - start) / span) * (0.4f + 0.6f * rng.NextUnit());
            b.AddNoise(at, (uint)(k * 977 + 13), centre * 0.7f, centre * 1.4f, loud * 1.6f, Envelope.Strike(0.0008f, 0.004f + 0.004f * rng.NextUnit()));
        }
    }

    /// <summary>Stick-slip friction: a train of soft pulses through a band that drifts up as the board bends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Creak(EffectBuffer b, float start, float length, uint seed, float centre)
    {
        var noise = new NoiseSource(seed);
        var band = BiquadFilter.BandPass(centre, 6f);
        int from = Signal.Frames(start), to = Signal.Frames(start + length);
        float phase = 0f;
        for (int i = from; i < to; i++)
        {
            float t = EffectBuffer.Time(i - from) / length;
            if ((i - from) % 64 == 0) band.SetBandPass(centre * (1f + 0.6f * t), 6f);
            phase += (55f + 40f * t) / AudioClip.SampleRate;
            float pulse = MathF.Pow(0.5f + 0.5f * SineTable.Sin(phase), 6f);
            float swell = MathF.Sin(MathF.PI * t);
            b.Samples[i] += band.Process(noise.Next() * pulse) * swell * 1.3f;
        }
    }
}
