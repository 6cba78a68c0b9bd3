using System.Numerics;

namespace TimberTrail.Game.Tests.Sounds;

/// <summary>What a listener's ear would notice first, in numbers: how loud, how long, how noisy.</summary>
public static class SoundMeasure
{
    private const int FftSize = 2048;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * (double)s;
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    public static float Db(float gain) => 20f * MathF.Log10(MathF.Max(gain, 1e-9f));

    /// <summary>The left (or only) channel.</summary>
    public static float[] Mono(float[] samples, int channels)
    {
        if (channels == 1) return samples;
        var mono = new float[samples.Length / channels];
        for (int i = 0; i < mono.Length; i++) mono[i] = samples[i * channels];
        return mono;
    }

    /// <summary>
    /// What the spectrum of the loud windows looks like, weighted by their energy, 60 Hz to 12 kHz.
    /// Tonality is the share of the energy in bins that stand ten times above the median of their neighbourhood
    /// (a bell or a melody is mostly such lines, noise almost none); breadth is how many octaves hold the middle
    /// 80 % of the energy (a crack or a roar spreads wide, a chime sits in a narrow band).
    /// </summary>
    public static (float tonality, float octaves) Spectrum(ReadOnlySpan<float> mono)
    {
        var window = new Complex[FftSize];
        var power = new double[FftSize / 2];
        var local = new double[2 * Neighbourhood + 1];
        double tonal = 0, octaves = 0, weights = 0;
        float loudest = 0f;
        var energies = new List<(int start, float energy)>();
        for (int start = 0; start + FftSize <= mono.Length; start += FftSize / 2)
        {
            float e = Rms(mono.Slice(start, FftSize));
            energies.Add((start, e));
            loudest = MathF.Max(loudest, e);
        }
        if (energies.Count == 0) energies.Add((0, Rms(mono)));
        int lo = (int)(60f * FftSize / 44100f), hi = (int)(12000f * FftSize / 44100f);
        foreach (var (start, e) in energies)
        {
            if (e < loudest * 0.1f) continue;
            for (int i = 0; i < FftSize; i++)
            {
                float hann = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * i / (FftSize - 1));
                window[i] = start + i < mono.Length ? mono[start + i] * hann : 0f;
            }
            Fft(window);
            double total = 0;
            for (int k = 0; k < power.Length; k++) power[k] = window[k].Magnitude * window[k].Magnitude;
            for (int k = lo; k < hi; k++) total += power[k];
            double inLines = 0;
            for (int k = lo; k < hi; k++)
            {
                int n = 0;
                for (int j = Math.Max(1, k - Neighbourhood); j <= Math.Min(power.Length - 1, k + Neighbourhood); j++) local[n++] = power[j];
                Array.Sort(local, 0, n);
                if (power[k] > 10 * local[n / 2]) inLines += power[k];
            }
            double run = 0;
            int p10 = lo, p90 = hi - 1;
            for (int k = lo; k < hi; k++)
            {
                double before = run;
                run += power[k];
                if (before < 0.1 * total && run >= 0.1 * total) p10 = k;
                if (before < 0.9 * total && run >= 0.9 * total) p90 = k;
            }
            double w = (double)e * e;
            tonal += inLines / Math.Max(total, 1e-30) * w;
            octaves += Math.Log2(Math.Max(p90, p10 + 1) / (double)Math.Max(p10, 1)) * w;
            weights += w;
        }
        return ((float)(tonal / weights), (float)(octaves / weights));
    }

    private const int Neighbourhood = 16;

    /// <summary>The share of the energy between <paramref name="low"/> and <paramref name="high"/> Hz, over the whole sound.</summary>
    public static float BandShare(ReadOnlySpan<float> mono, float low, float high)
    {
        var window = new Complex[FftSize];
        double inBand = 0, total = 0;
        int lo = (int)(low * FftSize / 44100f), hi = (int)(high * FftSize / 44100f);
        for (int start = 0; start + FftSize <= mono.Length; start += FftSize)
        {
            for (int i = 0; i < FftSize; i++) window[i] = mono[start + i] * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * i / (FftSize - 1)));
            Fft(window);
            for (int k = 1; k < FftSize / 2; k++)
            {
                double p = window[k].Magnitude * window[k].Magnitude;
                total += p;
                if (k >= lo && k < hi) inBand += p;
            }
        }
        return (float)(inBand / Math.Max(total, 1e-30));
    }

    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            var w = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int i = 0; i < n; i += len)
            {
                var wk = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * wk;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    wk *= w;
                }
            }
        }
    }
}
