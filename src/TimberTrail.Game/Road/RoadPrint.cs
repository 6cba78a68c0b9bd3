using System.Numerics;

namespace TimberTrail.Game.Road;

/// <summary>
/// A fingerprint of every point a road log was laid at, in order, to the last bit (FNV-1a over the coordinates'
/// bits): two runs that laid one log apart differ here, even where the runner never met that log.
/// </summary>
public struct RoadPrint
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    private ulong value;
    private bool started;

    public readonly ulong Value => started ? value : Offset;

    public void Add(Vector3 point)
    {
        if (!started) (value, started) = (Offset, true);
        Fold(point.X);
        Fold(point.Y);
        Fold(point.Z);
    }

    private void Fold(float coordinate)
    {
        uint bits = BitConverter.SingleToUInt32Bits(coordinate);
        for (int i = 0; i < 4; i++)
        {
            value ^= (bits >> (8 * i)) & 0xFF;
            value *= Prime;
        }
    }
}
