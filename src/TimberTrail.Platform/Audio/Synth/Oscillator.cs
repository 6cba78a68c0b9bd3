/*
 * Makes one waveform sample per call from a phase counted in cycles. Next shapes the phase it
 * finds and stores the advanced one, less its whole cycles. PolyBlep rounds only the jumps of saw
 * and square.
 */
using System.Runtime.CompilerServices;

namespace TimberTrail.Platform.Audio.Synth;

/// <summary>
/// A phase-accumulating oscillator. Saw and square are band-limited at their edges (polyBLEP), so high notes
/// stay smooth instead of fizzing with aliases.
/// </summary>
public struct Oscillator
{
    private float _phase;

    public Oscillator(Waveform shape, float phase = 0f)
    {
        Shape = shape;
        _phase = phase - MathF.Floor(phase);
    }

    public Waveform Shape { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float frequency)
    {
        float dt = frequency / AudioClip.SampleRate;
        float p = _phase;
        _phase += dt;
        _phase -= MathF.Floor(_phase);
        switch (Shape)
        {
            case Waveform.Sine:
                return SineTable.Sin(p);
            case Waveform.Triangle:
                return 1f - 4f * MathF.Abs(p - 0.5f);
            case Waveform.Saw:
                // At p = 0 the raw saw is -1 and PolyBlep returns -1, so the sample lands on 0,
                // midway through the jump.
                return 2f * p - 1f - PolyBlep(p, dt);
            default:
                // Shifting by half a cycle puts the square's falling edge, at 0.5, on 0, where
                // PolyBlep expects a jump.
                float half = p + 0.5f;
                if (half >= 1f) half -= 1f;
                return (p < 0.5f ? 1f : -1f) + PolyBlep(p, dt) - PolyBlep(half, dt);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
