using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Instruments;

/// <summary>A shaker: high noise that swells in over a few milliseconds, so the fast pattern shuffles rather than ticks.</summary>
public sealed class ShakerDrum(uint seed) : IInstrument
{
    public int RenderLength(int gateFrames) => Signal.Frames(0.11f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> dest, float frequency, float velocity, int gateFrames)
    {
        var noise = new NoiseSource(seed);
        var high = BiquadFilter.HighPass(5500f);
        var soft = BiquadFilter.LowPass(11000f);
        var shape = new Envelope(0.006f, 0.025f, 0f, 0.025f);
        for (int i = 0; i < dest.Length; i++)
            dest[i] = soft.Process(high.Process(noise.Next())) * shape.Level(i / (float)AudioClip.SampleRate, 1f) * velocity;
        Signal.FadeEnds(dest, 1, Signal.Frames(0.02f));
    }
}
