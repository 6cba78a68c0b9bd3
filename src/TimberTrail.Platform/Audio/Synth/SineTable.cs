using System.Runtime.CompilerServices;

namespace TimberTrail.Platform.Audio.Synth;

/// <summary>A sine by table and interpolation: a tune is millions of sine samples, and start-up must stay quick.</summary>
public static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    private static float[] Build()
    {
        var t = new float[Size + 1];
        for (int i = 0; i <= Size; i++) t[i] = MathF.Sin(2f * MathF.PI * i / Size);
        return t;
    }

    /// <summary>Sine of <paramref name="phase"/> cycles, for any phase.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(float phase)
    {
        phase -= MathF.Floor(phase);
        float x = phase * Size;
        int i = (int)x;
        if (i >= Size) i = Size - 1;
        float f = x - i;
        return Table[i] + (Table[i + 1] - Table[i]) * f;
    }
}
