namespace TimberTrail.Platform.Host;

/// <summary>
/// The one random source of the game's logic, seedable so that a run can be replayed.
/// A float draw in [a, b] includes both bounds; an int draw in [a, b) excludes the upper one.
/// </summary>
public static class GameRandom
{
    private static Random _random = new(0);

    public static int Seed { get; private set; }

    public static void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public static float Range(float min, float max)
    {
        // Next(0, int.MaxValue) tops out at MaxValue - 1, so this reaches both ends of [0, 1].
        double u = _random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + u * (max - min));
    }

    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
