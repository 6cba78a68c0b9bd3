namespace TimberTrail.Platform.Tests;

/// <summary>
/// Bytes a stretch of frames allocates once warm. The runtime itself may allocate now and then on the test's thread
/// (a method reaching its next compilation tier, say); a real per-frame allocation shows in every window, so the
/// least of a few windows is what the frames cost.
/// </summary>
public static class SteadyAllocation
{
    public static long Least(Action frames, int windows = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < windows && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
