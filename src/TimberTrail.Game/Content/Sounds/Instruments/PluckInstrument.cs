using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Instruments;

/// <summary>
/// A plucked string: a bright wave through a low-pass whose cutoff closes after the attack, the classic
/// round bass and the soft chord "chk" of a cheerful tune.
/// </summary>
public sealed class PluckInstrument(Waveform shape, float brightness, Envelope envelope, float detuneCents = 0f) : IInstrument
{
    private const int ControlFrames = 32;

    public int RenderLength(int gateFrames) => Signal.Frames(envelope.Duration(gateFrames / (float)AudioClip.SampleRate));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> dest, float frequency, float velocity, int gateFrames)
    {
        var a = new Oscillator(shape);
        var b = new Oscillator(shape, 0.37f);
        float spread = MathF.Pow(2f, detuneCents / 1200f);
        var filter = BiquadFilter.LowPass(frequency * brightness);
        envelope.Render(dest, gateFrames);
        for (int i = 0; i < dest.Length; i++)
        {
            if (i % ControlFrames == 0)
            {
                float t = i / (float)AudioClip.SampleRate;
                filter.SetLowPass(frequency * (1.2f + brightness * MathF.Exp(-t / (envelope.Decay * 0.6f))), 0.9f);
            }
            float wave = detuneCents == 0f ? a.Next(frequency) : 0.5f * (a.Next(frequency * spread) + b.Next(frequency / spread));
            dest[i] *= filter.Process(wave) * velocity;
        }
    }
}
