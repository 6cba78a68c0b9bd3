namespace TimberTrail.Platform.Host;

/// <summary>
/// Collects the youngest generation at the end of a frame once a couple of megabytes have been allocated since the
/// last collection. The runtime sizes that generation's budget from the processor's cache, tens of megabytes on a
/// desktop machine, so what an endless stretch leaves behind when it clones creatures and platforms ahead and lets
/// them go behind (about a megabyte a minute) sat uncollected for ten minutes and the process grew by all of it. A
/// young collection of a scene's heap takes a fraction of a millisecond, and here it falls between two frames rather
/// than inside one. A frame that allocates nothing (every steady frame) pays two counter reads.
/// </summary>
internal sealed class YoungGenerationPacer
{
    public const long Budget = 2L * 1024 * 1024;

    private long _allocatedAtLastCollection;
    private int _collections = -1;

    public void AfterFrame()
    {
        long allocated = GC.GetTotalAllocatedBytes();
        int collections = GC.CollectionCount(0);
        if (collections != _collections)
        {
            // The runtime collected on its own: count from there.
            _collections = collections;
            _allocatedAtLastCollection = allocated;
            return;
        }
        if (allocated - _allocatedAtLastCollection < Budget) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        _collections = GC.CollectionCount(0);
        _allocatedAtLastCollection = allocated;
    }
}
