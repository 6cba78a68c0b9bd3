using System.Runtime.CompilerServices;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Instruments;

/// <summary>
/// A struck bar or bell made of decaying sine partials: marimba, glockenspiel, coin "ding". It rings out
/// whatever the note length; the higher partials die first, so the attack is bright and the tail is round.
/// </summary>
public sealed class MalletInstrument(Partial[] partials, float attack, float decay) : IInstrument
{
    public int RenderLength(int gateFrames) => Signal.Frames(decay * 4.6f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> dest, float frequency, float velocity, int gateFrames)
    {
        int attackFrames = Math.Max(1, Signal.Frames(attack));
        foreach (var p in partials)
        {
            float f = frequency * p.Ratio;
            if (f > 16000f) continue;
            float step = f / Platform.Audio.AudioClip.SampleRate;
            float fall = MathF.Exp(-1f / (decay * p.DecayScale * Platform.Audio.AudioClip.SampleRate));
            float level = p.Level * velocity, phase = 0f;
            for (int i = 0; i < dest.Length; i++)
            {
                dest[i] += SineTable.Sin(phase) * level;
                phase += step;
                if (phase >= 1f) phase -= 1f;
                level *= fall;
            }
        }
        Signal.FadeEnds(dest, attackFrames, Math.Min(dest.Length / 4, 400));
    }
}
