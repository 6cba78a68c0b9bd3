using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Bench.UI;

/// <summary>Counts the native heap allocations the drawing thread makes while the wrapped renderer draws a frame.</summary>
internal sealed unsafe class CountingRenderer(IRenderer inner, delegate* unmanaged<long> allocations, int frames) : IRenderer
{
    private readonly long[] _counts = new long[frames];

    public int Frame { get; private set; }

    public void Render(Scene scene)
    {
        long before = allocations();
        inner.Render(scene);
        if (Frame < _counts.Length) _counts[Frame] = allocations() - before;
        Frame++;
    }

    /// <summary>The median count over frames [<paramref name="from"/>, <paramref name="to"/>).</summary>
    public long Median(int from, int to)
    {
        var slice = _counts[from..to];
        Array.Sort(slice);
        return slice[slice.Length / 2];
    }
}
