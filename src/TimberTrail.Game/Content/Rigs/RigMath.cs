using System.Numerics;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>The little maths the procedural clips are written in: degrees, cycles and smooth pulses.</summary>
public static class RigMath
{
    public const float Tau = MathF.PI * 2f;

    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * (MathF.PI / 180f));
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f));
    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    /// <summary>Pitch, then yaw, then roll, each in degrees.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) => Pitch(pitch) * Yaw(yaw) * Roll(roll);

    /// <summary>One sine cycle per pass of normalized time, shifted by <paramref name="phase"/> cycles.</summary>
    public static float Wave(float t, float phase = 0f, float cycles = 1f) => MathF.Sin(Tau * (cycles * t + phase));

    public static float CosWave(float t, float phase = 0f, float cycles = 1f) => MathF.Cos(Tau * (cycles * t + phase));

    /// <summary>0 before <paramref name="start"/>, 1 after <paramref name="end"/>, smooth between.</summary>
    public static float Smooth(float t, float start, float end)
    {
        float x = Math.Clamp((t - start) / (end - start), 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>Rises smoothly from 0 at <paramref name="start"/> to 1 at <paramref name="peak"/> and falls back to 0 at <paramref name="end"/>.</summary>
    public static float Pulse(float t, float start, float peak, float end) =>
        t < peak ? Smooth(t, start, peak) : 1f - Smooth(t, peak, end);
}
