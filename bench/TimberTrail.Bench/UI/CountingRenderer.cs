using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Bench.UI;

/// <summary>
/// Counts the native heap allocations and the managed bytes the drawing thread spends while the wrapped renderer
/// draws a frame.
/// </summary>
internal sealed unsafe class CountingRenderer(IRenderer inner, delegate* unmanaged<long> allocations, int frames) : IRenderer
{
    private readonly long[] _native = new long[frames];
    private readonly long[] _managed = new long[frames];

    public int Frame { get; private set; }

    public void Render(Scene scene)
    {
        long native = allocations(), managed = GC.GetAllocatedBytesForCurrentThread();
        inner.Render(scene);
        if (Frame < _native.Length)
        {
            _native[Frame] = allocations() - native;
            _managed[Frame] = GC.GetAllocatedBytesForCurrentThread() - managed;
        }
        Frame++;
    }

    /// <summary>The median native allocation count over frames [<paramref name="from"/>, <paramref name="to"/>).</summary>
    public long MedianNative(int from, int to) => Median(_native, from, to);

    /// <summary>All managed bytes of frames [<paramref name="from"/>, <paramref name="to"/>).</summary>
    public long TotalManaged(int from, int to) => _managed[from..to].Sum();

    private static long Median(long[] counts, int from, int to)
    {
        var slice = counts[from..to];
        Array.Sort(slice);
        return slice[slice.Length / 2];
    }
}
