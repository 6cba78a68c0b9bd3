using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Instruments;

/// <summary>A light snare, closer to a clap on a cardboard box than a rock snare: a short tone and a band of noise.</summary>
public sealed class SnareDrum(uint seed) : IInstrument
{
    public int RenderLength(int gateFrames) => Signal.Frames(0.3f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> dest, float frequency, float velocity, int gateFrames)
    {
        var noise = new NoiseSource(seed);
        var band = BiquadFilter.BandPass(1900f, 0.7f);
        var soft = BiquadFilter.LowPass(6500f);
        float phase = 0f;
        for (int i = 0; i < dest.Length; i++)
        {
            float t = i / (float)AudioClip.SampleRate;
            phase += 185f / AudioClip.SampleRate;
            float tone = SineTable.Sin(phase) * MathF.Exp(-t / 0.045f) * 0.55f;
            float hiss = soft.Process(band.Process(noise.Next())) * MathF.Exp(-t / 0.07f) * 1.6f;
            dest[i] = (tone + hiss) * velocity;
        }
        Signal.FadeEnds(dest, Signal.Frames(0.0015f), Signal.Frames(0.05f));
    }
}
