namespace TimberTrail.Game.Content.Levels;

/// <summary>Suggests the known names closest to a misspelt one, by edit distance, ignoring case.</summary>
public static class NearestNames
{
    public const int MaxSuggestions = 3;

    /// <summary>
    /// The nearest few, nearest first, ties in ordinal order. A level may list ten thousand ids, so this keeps only
    /// the best few as it goes and reuses its two rows of distances, rather than sorting and allocating per name.
    /// </summary>
    public static IReadOnlyList<string> For(string wrong, IEnumerable<string> known)
    {
        var best = new List<(int distance, string name)>(MaxSuggestions + 1);
        var rows = new int[2 * (wrong.Length + 1)];
        foreach (var name in known)
        {
            int distance = Distance(name, wrong, rows);
            int at = best.Count;
            while (at > 0 && (best[at - 1].distance > distance || best[at - 1].distance == distance && string.CompareOrdinal(best[at - 1].name, name) > 0)) at--;
            if (at >= MaxSuggestions) continue;
            best.Insert(at, (distance, name));
            if (best.Count > MaxSuggestions) best.RemoveAt(MaxSuggestions);
        }
        var result = new List<string>(best.Count);
        foreach (var (_, name) in best) result.Add(name);
        return result;
    }

    /// <summary>Levenshtein distance, case ignored: insertions, deletions and substitutions each cost one.</summary>
    private static int Distance(string a, string b, int[] rows)
    {
        var previous = rows.AsSpan(0, b.Length + 1);
        var current = rows.AsSpan(b.Length + 1, b.Length + 1);
        for (int j = 0; j <= b.Length; j++) previous[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            char ca = char.ToLowerInvariant(a[i - 1]);
            for (int j = 1; j <= b.Length; j++)
            {
                int substitute = previous[j - 1] + (ca == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                current[j] = Math.Min(substitute, Math.Min(previous[j] + 1, current[j - 1] + 1));
            }
            var swap = previous;
            previous = current;
            current = swap;
        }
        return previous[b.Length];
    }
}
