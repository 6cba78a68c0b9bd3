/*
 * Builds and tests int masks in which layer n is bit n.
 */
namespace TimberTrail.Platform.Scenes;

/// <summary>Layer masks are plain bit sets over the 32 layers.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int All = ~0;

    public static int Mask(int layer) => 1 << layer;

    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    /// <summary>
    /// Compared with != 0, not &gt; 0, because layer 31 is the sign bit and gives a negative
    /// result.
    /// </summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
