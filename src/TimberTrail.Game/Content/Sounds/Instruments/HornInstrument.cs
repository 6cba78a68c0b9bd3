using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Instruments;

/// <summary>
/// A muted horn: a saw whose low-pass opens and closes with its own loudness, giving the rounded "wah" of a
/// cartoon trombone. Kept dark so even the game-over jingle is gentle.
/// </summary>
public sealed class HornInstrument(Envelope envelope, float vibratoDepth) : IInstrument
{
    private const int ControlFrames = 32;

    public int RenderLength(int gateFrames) => Signal.Frames(envelope.Duration(gateFrames / (float)AudioClip.SampleRate));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> dest, float frequency, float velocity, int gateFrames)
    {
        envelope.Render(dest, gateFrames);
        var osc = new Oscillator(Waveform.Saw);
        var filter = BiquadFilter.LowPass(frequency);
        for (int i = 0; i < dest.Length; i++)
        {
            float t = i / (float)AudioClip.SampleRate;
            float level = dest[i];
            if (i % ControlFrames == 0) filter.SetLowPass(frequency * (1f + 3.5f * level), 1.4f);
            float vibrato = 1f + vibratoDepth * MathF.Min(1f, t * 1.5f) * SineTable.Sin(4.8f * t);
            dest[i] = filter.Process(osc.Next(frequency * vibrato)) * level * velocity;
        }
    }
}
