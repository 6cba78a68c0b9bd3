using System.Numerics;

namespace TimberTrail.Game.Road;

/// <summary>The filler spacing shared by road logs and authored platforms: one small log every 0.25 units.</summary>
public static class RoadFill
{
    public const float Spacing = 0.25f;
    public const int MaxFillers = 24;

    /// <summary>How many fillers close a gap of <paramref name="dist"/>; 0 when the gap is too long to bridge.</summary>
    public static int Count(float dist)
    {
        int count = (int)(dist * 4f);
        return count is >= 1 and <= MaxFillers ? count : 0;
    }

    /// <summary>The i-th filler position, marching from <paramref name="from"/> back toward <paramref name="to"/>.</summary>
    public static Vector3 Point(Vector3 from, Vector3 to, int i) =>
        from + Vector3.Normalize(to - from) * (Spacing * i);
}
