using System.Buffers;

namespace TimberTrail.Platform.Audio.Synth;

/// <summary>
/// A part ready to mix: each distinct sound rendered once (a chord struck together is one sound), and where
/// every one of them starts. The buffers are borrowed from the shared pool: fresh memory is slow to touch the
/// first time, and the next part can reuse what this one gives back.
/// </summary>
public sealed class RenderedPart(float[][] sounds, int[] lengths, (int Start, int Sound)[] placements) : IDisposable
{
    public (int Start, int Sound)[] Placements { get; } = placements;

    public ReadOnlySpan<float> Sound(int index) => sounds[index].AsSpan(0, lengths[index]);

    public void Dispose()
    {
        foreach (var s in sounds) ArrayPool<float>.Shared.Return(s);
    }
}
