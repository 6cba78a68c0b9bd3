/*
 * Runs a signal through a second-order recurrence, one sample per Process call. The factories
 * start with zero history and call the matching setter, which gets its coefficients through
 * Prepare and Set. Setters leave the history alone, so they may run between samples. A copy of the
 * struct carries its own history, so keep one instance per signal.
 */
using System.Runtime.CompilerServices;

namespace TimberTrail.Platform.Audio.Synth;

/// <summary>
/// The standard two-pole filter (RBJ cookbook forms). Set it again while it runs for sweeps; the state is kept,
/// so a moving cutoff glides.
/// </summary>
public struct BiquadFilter
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static BiquadFilter LowPass(float frequency, float q = 0.7071f)
    {
        var f = new BiquadFilter();
        f.SetLowPass(frequency, q);
        return f;
    }

    public static BiquadFilter HighPass(float frequency, float q = 0.7071f)
    {
        var f = new BiquadFilter();
        f.SetHighPass(frequency, q);
        return f;
    }

    public static BiquadFilter BandPass(float frequency, float q)
    {
        var f = new BiquadFilter();
        f.SetBandPass(frequency, q);
        return f;
    }

    public void SetLowPass(float frequency, float q = 0.7071f)
    {
        var (cos, alpha) = Prepare(frequency, q);
        // Both coefficient sets sum to 2 - 2cos before scaling, so a constant input settles at
        // gain 1.
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetHighPass(float frequency, float q = 0.7071f)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Unit gain at the centre.</summary>
    public void SetBandPass(float frequency, float q)
    {
        var (cos, alpha) = Prepare(frequency, q);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older value moves first; otherwise the newer one would be overwritten before it is
        // shifted.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static (float cos, float alpha) Prepare(float frequency, float q)
    {
        // The clamp keeps w between 0 and 0.9 pi, so its sine is positive; with q above zero, a0
        // then exceeds 1 and Set can divide by it.
        float f = Math.Clamp(frequency, 10f, AudioClip.SampleRate * 0.45f);
        float w = 2f * MathF.PI * f / AudioClip.SampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * q));
    }

    private void Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
