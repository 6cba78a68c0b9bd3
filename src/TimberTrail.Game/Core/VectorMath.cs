using System.Numerics;

namespace TimberTrail.Game.Core;

/// <summary>Vector helpers the game's motion needs beyond System.Numerics.</summary>
public static class VectorMath
{
    /// <summary>
    /// Spherical interpolation of two vectors taken from the origin: the direction turns by the fraction t of the
    /// angle between them and the length is interpolated linearly. t is clamped to [0, 1].
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        var da = a / la;
        var db = b / lb;
        float dot = Math.Clamp(Vector3.Dot(da, db), -1f, 1f);
        float length = la + (lb - la) * t;
        var side = db - da * dot;
        float sideLength = side.Length();
        if (sideLength < 1e-6f)
        {
            if (dot > 0f) return da * length;
            // Opposite directions: any perpendicular is as good as another.
            side = MathF.Abs(da.X) < 0.9f ? Vector3.Cross(da, Vector3.UnitX) : Vector3.Cross(da, Vector3.UnitY);
            sideLength = side.Length();
        }
        side /= sideLength;
        float angle = MathF.Acos(dot) * t;
        return (da * MathF.Cos(angle) + side * MathF.Sin(angle)) * length;
    }
}
