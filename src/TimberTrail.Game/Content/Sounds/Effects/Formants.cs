/*
 * Feeds each sample to three band-pass filters side by side and sums their outputs, each scaled by
 * its own gain.
 */
using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Effects;

/// <summary>A throat: parallel resonances that turn a buzz into a vowel-like animal call.</summary>
public struct Formants
{
    /// <summary>
    /// The filters carry state from one sample to the next, so samples must arrive in order and
    /// each separate call starts with a new instance.
    /// </summary>
    private BiquadFilter _a, _b, _c;
    private readonly float _ga, _gb, _gc;

    public Formants((float hz, float q, float gain) a, (float hz, float q, float gain) b, (float hz, float q, float gain) c)
    {
        _a = BiquadFilter.BandPass(a.hz, a.q);
        _b = BiquadFilter.BandPass(b.hz, b.q);
        _c = BiquadFilter.BandPass(c.hz, c.q);
        (_ga, _gb, _gc) = (a.gain, b.gain, c.gain);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x) => _a.Process(x) * _ga + _b.Process(x) * _gb + _c.Process(x) * _gc;
}
