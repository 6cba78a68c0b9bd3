using System.Runtime.CompilerServices;

namespace TimberTrail.Platform.Audio.Synth;

/// <summary>The finishing steps every recipe shares: level, fades, a seamless loop seam, and the clip itself.</summary>
public static class Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDb"/> dBFS.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(Span<float> samples, float peakDb)
    {
        float peak = Peak(samples);
        if (peak <= 0f) return;
        float k = Decibels.ToGain(peakDb) / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>Raised-cosine fades at both ends, so a one-shot starts and ends at zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeEnds(Span<float> samples, int fadeInFrames, int fadeOutFrames)
    {
        int n = samples.Length;
        for (int i = 0; i < fadeInFrames && i < n; i++) samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeInFrames);
        for (int i = 0; i < fadeOutFrames && i < n; i++) samples[n - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOutFrames);
    }

    /// <summary>
    /// Folds the last <paramref name="seamFrames"/> of <paramref name="source"/> over its start with an
    /// equal-power crossfade and returns the loop, that much shorter: the end now runs straight into the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] LoopSeam(ReadOnlySpan<float> source, int seamFrames)
    {
        int length = source.Length - seamFrames;
        var loop = source[..length].ToArray();
        for (int i = 0; i < seamFrames; i++)
        {
            float t = (i + 0.5f) / seamFrames;
            loop[i] = source[i] * MathF.Sin(t * MathF.PI / 2f) + source[length + i] * MathF.Cos(t * MathF.PI / 2f);
        }
        return loop;
    }

    public static int Frames(float seconds) => (int)MathF.Round(seconds * AudioClip.SampleRate);
}
