using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Instruments;

/// <summary>
/// A soft ocarina-like lead for melodies: mostly sine with a touch of low harmonics, breathing in over a few
/// milliseconds, with a vibrato that only arrives on held notes.
/// </summary>
public sealed class LeadInstrument : IInstrument
{
    private const float VibratoRate = 5.2f, VibratoDelay = 0.22f;
    private const int TableSize = 2048;
    private const int ControlFrames = 16;

    private readonly Envelope _envelope;
    private readonly float _vibratoDepth;
    private readonly float[] _cycle = new float[TableSize + 1];

    public LeadInstrument(Envelope envelope, float brightness, float vibratoDepth)
    {
        _envelope = envelope;
        _vibratoDepth = vibratoDepth;
        // One cycle of the tone, so each sample costs one table read however many harmonics it has.
        for (int i = 0; i <= TableSize; i++)
        {
            float p = i / (float)TableSize;
            _cycle[i] = SineTable.Sin(p) + brightness * (0.3f * SineTable.Sin(p * 2f) + 0.15f * SineTable.Sin(p * 3f) + 0.05f * SineTable.Sin(p * 5f));
        }
    }

    public int RenderLength(int gateFrames) => Signal.Frames(_envelope.Duration(gateFrames / (float)AudioClip.SampleRate));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> dest, float frequency, float velocity, int gateFrames)
    {
        _envelope.Render(dest, gateFrames);
        var cycle = _cycle;
        float phase = 0f, step = 0f;
        for (int i = 0; i < dest.Length; i++)
        {
            if (i % ControlFrames == 0)
            {
                float t = i / (float)AudioClip.SampleRate;
                float depth = _vibratoDepth * Math.Clamp((t - VibratoDelay) * 3f, 0f, 1f);
                step = frequency * (1f + depth * SineTable.Sin(VibratoRate * t)) / AudioClip.SampleRate;
            }
            float x = phase * TableSize;
            int k = (int)x;
            float s = cycle[k] + (cycle[k + 1] - cycle[k]) * (x - k);
            phase += step;
            if (phase >= 1f) phase -= 1f;
            dest[i] *= s * velocity;
        }
    }
}
