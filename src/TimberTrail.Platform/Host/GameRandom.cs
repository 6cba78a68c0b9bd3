namespace TimberTrail.Platform.Host;

/// <summary>
/// The random source of the game's logic, seedable so that a run can be replayed.
/// A float draw in [a, b] includes both bounds; an int draw in [a, b) excludes the upper one.
/// </summary>
public static class GameRandom
{
    private static RandomStream _main = new(0);

    public static int Seed { get; private set; }

    /// <summary>
    /// The endless stretch's own draws, from the same seed: what a seeded stretch places then follows the runner's way
    /// alone, not how often a crow cawed or a log broke before, so a road drawn a little differently meets the same rocks.
    /// </summary>
    public static RandomStream Stretch { get; private set; } = new(0);

    public static void Reseed(int seed)
    {
        Seed = seed;
        _main = new RandomStream(seed);
        Stretch = new RandomStream(seed);
    }

    public static float Range(float min, float max) => _main.Range(min, max);

    public static int Range(int min, int max) => _main.Range(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
