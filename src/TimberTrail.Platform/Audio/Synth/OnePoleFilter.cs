using System.Runtime.CompilerServices;

namespace TimberTrail.Platform.Audio.Synth;

/// <summary>A gentle 6 dB/octave low-pass: smooths control signals and turns white noise into a rumble.</summary>
public struct OnePoleFilter
{
    private readonly float _a;
    private float _y;

    public OnePoleFilter(float cutoff) => _a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / AudioClip.SampleRate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x) => _y += _a * (x - _y);
}
