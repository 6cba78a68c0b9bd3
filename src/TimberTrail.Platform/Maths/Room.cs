using System.Numerics;

namespace TimberTrail.Platform.Maths;

/// <summary>
/// Room made ahead of need grows in powers of two, so a count rising one at a time (bodies made, copies cloned in)
/// makes room a few times over a scene's life, not at every step.
/// </summary>
internal static class Room
{
    public static int PowerOfTwo(int count) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, count));

    /// <summary>Grows <paramref name="list"/> to hold <paramref name="wanted"/> items when it cannot yet.</summary>
    public static void AtLeast<T>(List<T> list, int wanted)
    {
        if (wanted > list.Capacity) list.Capacity = PowerOfTwo(wanted);
    }
}
