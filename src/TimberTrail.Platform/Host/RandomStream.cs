namespace TimberTrail.Platform.Host;

/// <summary>
/// One seeded sequence of draws. A float draw in [a, b] includes both bounds; an int draw in [a, b) excludes the
/// upper one.
/// </summary>
public sealed class RandomStream(int seed)
{
    private readonly Random _random = new(seed);

    public float Range(float min, float max)
    {
        // Next(0, int.MaxValue) tops out at MaxValue - 1, so this reaches both ends of [0, 1].
        double u = _random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + u * (max - min));
    }

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
