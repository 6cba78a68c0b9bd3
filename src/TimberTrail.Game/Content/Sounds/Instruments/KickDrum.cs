using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Instruments;

/// <summary>A round, soft kick: a sine that drops quickly from a knock to a low boom. The note's pitch is ignored.</summary>
public sealed class KickDrum : IInstrument
{
    public int RenderLength(int gateFrames) => Signal.Frames(0.4f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> dest, float frequency, float velocity, int gateFrames)
    {
        float phase = 0f;
        for (int i = 0; i < dest.Length; i++)
        {
            float t = i / (float)AudioClip.SampleRate;
            phase += (48f + 105f * MathF.Exp(-t / 0.028f)) / AudioClip.SampleRate;
            dest[i] = SineTable.Sin(phase) * MathF.Exp(-t / 0.12f) * velocity;
        }
        Signal.FadeEnds(dest, Signal.Frames(0.002f), Signal.Frames(0.03f));
    }
}
