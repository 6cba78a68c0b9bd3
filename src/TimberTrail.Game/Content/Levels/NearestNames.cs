/*
 * Ranks every known name by its distance to the wrong one, ignoring case, and returns the best few
 * in their own spelling; there is no cut-off, so even distant names are returned.
 */
namespace TimberTrail.Game.Content.Levels;

/// <summary>Suggests the known names closest to a misspelt one, by edit distance.</summary>
public static class NearestNames
{
    public const int MaxSuggestions = 3;

    public static IReadOnlyList<string> For(string wrong, IEnumerable<string> known)
    {
        var scored = new List<(int distance, string name)>();
        foreach (var name in known) scored.Add((Distance(wrong.ToLowerInvariant(), name.ToLowerInvariant()), name));
        // Ties are broken by ordinal name, so the order of the known names does not affect the
        // suggestions.
        scored.Sort((a, b) => a.distance != b.distance ? a.distance.CompareTo(b.distance) : string.CompareOrdinal(a.name, b.name));
        var result = new List<string>(MaxSuggestions);
        for (int i = 0; i < scored.Count && i < MaxSuggestions; i++) result.Add(scored[i].name);
        return result;
    }

    /// <summary>Levenshtein distance: insertions, deletions and substitutions each cost one.</summary>
    public static int Distance(string a, string b)
    {
        // Two rows suffice: previous[j] is the cost of turning the letters of a handled so far
        // into the first j of b.
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) previous[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int substitute = previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1);
                current[j] = Math.Min(substitute, Math.Min(previous[j] + 1, current[j - 1] + 1));
            }
            (previous, current) = (current, previous);
        }
        // The swap left the finished row in previous; "rok" to "rock" gives 1, and an empty a
        // gives b.Length.
        return previous[b.Length];
    }
}
