namespace TimberTrail.Platform.Physics;

/// <summary>
/// Puts what began in one step into the order of its collider pairs. Jitter2 walks its broad-phase pairs in the
/// order of a hash table seeded afresh by every process, so two runs of one input meet the same overlaps in a
/// different order; told in that order, whatever reacts first (a level event starting a routine, a log breaking)
/// would draw its random numbers first, and the runs would part.
/// </summary>
internal static class PairOrder
{
    /// <summary>An insertion sort: a step begins a handful of overlaps, and List.Sort would allocate a comparer.</summary>
    public static void Sort<T>(List<T> items, Func<T, long> key)
    {
        for (int i = 1; i < items.Count; i++)
        {
            var item = items[i];
            long k = key(item);
            int j = i - 1;
            while (j >= 0 && key(items[j]) > k)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
