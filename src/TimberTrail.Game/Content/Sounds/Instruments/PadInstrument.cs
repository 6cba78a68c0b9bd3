/*
 * Renders a note by filling the destination with the envelope, then multiplying each sample by the
 * average of two voices read from one stored cycle. The cycle is built once and shared between
 * instances, and rendering only reads it. The phases are locals, so each note starts from the same
 * point.
 */
using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Instruments;

/// <summary>
/// Warm sustained chords: two slightly detuned voices of a soft saw, one that already has its top rolled off
/// (its first harmonics only), swelling in and out slowly.
/// </summary>
public sealed class PadInstrument : IInstrument
{
    private const int TableSize = 2048, Harmonics = 7;
    private const float DetuneCents = 8f;
    private static readonly float[] Cycle = BuildCycle();

    private readonly Envelope _envelope;

    public PadInstrument(Envelope envelope) => _envelope = envelope;

    private static float[] BuildCycle()
    {
        var t = new float[TableSize + 1];
        // The inclusive bound fills one extra entry, so Read can interpolate from index 2047 to
        // 2048.
        for (int i = 0; i <= TableSize; i++)
            for (int h = 1; h <= Harmonics; h++)
                t[i] += SineTable.Sin((float)h * i / TableSize) / (h * h * 0.6f + 0.4f);
        return t;
    }

    public int RenderLength(int gateFrames) => Signal.Frames(_envelope.Duration(gateFrames / (float)AudioClip.SampleRate));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> dest, float frequency, float velocity, int gateFrames)
    {
        _envelope.Render(dest, gateFrames);
        // One voice goes 8 cents up, the other 8 down: 440 Hz becomes about 442 and 438, which
        // beat roughly four times a second.
        float spread = MathF.Pow(2f, DetuneCents / 1200f);
        float stepA = frequency * spread / AudioClip.SampleRate, stepB = frequency / spread / AudioClip.SampleRate;
        float a = 0f, b = 0.31f;
        var cycle = Cycle;
        for (int i = 0; i < dest.Length; i++)
        {
            dest[i] *= (Read(cycle, a) + Read(cycle, b)) * velocity * 0.5f;
            a += stepA;
            // Keeps the phase below 1 so Read stays inside the table; one subtraction is enough
            // while the step is under 1.
            if (a >= 1f) a -= 1f;
            b += stepB;
            if (b >= 1f) b -= 1f;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Read(float[] cycle, float phase)
    {
        float x = phase * TableSize;
        int k = (int)x;
        return cycle[k] + (cycle[k + 1] - cycle[k]) * (x - k);
    }
}
