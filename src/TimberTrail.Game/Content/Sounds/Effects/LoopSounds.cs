using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Effects;

/// <summary>Sounds that loop while something goes on: a stone rolling and the character's running feet.</summary>
public static class LoopSounds
{
    private const float StepInterval = 0.3f;
    private const int Steps = 4;

    /// <summary>A heavy rumble that lurches with each turn of the stone, with gravel crunching under it. 2.4 s, seamless.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip RollingStone(string name)
    {
        const float loop = 2.4f, seam = 0.3f, turn = 0.4f;
        var b = new EffectBuffer(loop + seam);
        var noise = new NoiseSource(999u);
        var rumble = new OnePoleFilter(90f);
        var rumble2 = BiquadFilter.LowPass(320f);
        for (int i = 0; i < b.Frames; i++)
        {
            float t = EffectBuffer.Time(i);
            float lurch = 0.65f + 0.35f * MathF.Sin(2f * MathF.PI * t / turn);
            b.Samples[i] += rumble2.Process(rumble.Process(noise.Next())) * lurch * 9f;
        }
        for (float t = 0f; t < loop + seam - 0.3f; t += turn) b.AddThump(t, 90f, 52f, 0.04f, 0.45f, 0.08f);
        var rng = new NoiseSource(1001u);
        for (int k = 0; k < 48; k++)
        {
            float at = rng.NextUnit() * (loop + seam - 0.05f);
            b.AddNoise(at, (uint)(k * 131 + 3), 700f, 2600f, 0.12f + 0.18f * rng.NextUnit(), Envelope.Strike(0.001f, 0.005f));
        }
        var looped = Signal.LoopSeam(b.Samples, Signal.Frames(seam));
        Signal.Normalize(looped, -5f);
        return new AudioClip(name, looped);
    }

    /// <summary>Quick, light footfalls on earth, left and right a little different. Four steps, seamless.</summary>
    public static AudioClip RunningSteps(string name)
    {
        var track = new float[Signal.Frames(StepInterval * Steps)];
        for (int k = 0; k < Steps; k++)
        {
            var step = new EffectBuffer(0.16f);
            float weight = k % 2 == 0 ? 1f : 0.82f;
            step.AddThump(0f, 150f, 80f, 0.015f, 0.7f * weight, 0.03f);
            step.AddNoise(0f, 61u + (uint)k, 120f, k % 2 == 0 ? 1800f : 2200f, 1.1f * weight, Envelope.Strike(0.004f, 0.03f));
            step.AddNoise(0.004f, 71u + (uint)k, 2500f, 6000f, 0.18f * weight, Envelope.Strike(0.003f, 0.014f));
            Signal.FadeEnds(step.Samples, 1, Signal.Frames(0.02f));
            int at = Signal.Frames(k * StepInterval);
            // The last step's tail runs over the end and comes back in at the start, so the loop has no seam.
            for (int i = 0; i < step.Frames; i++) track[(at + i) % track.Length] += step.Samples[i];
        }
        Signal.Normalize(track, -6f);
        return new AudioClip(name, track);
    }
}
