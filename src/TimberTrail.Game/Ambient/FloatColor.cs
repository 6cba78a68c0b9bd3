using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Ambient;

/// <summary>
/// Pulses a material's colour between white and a warm gold, one second each way. The values are on the
/// floating-point colour scale as they stand, so the material glows past full intensity.
/// </summary>
public sealed class FloatColor : Script
{
    public static readonly Vector4 color1 = new(255f, 255f, 255f, 255f);
    public static readonly Vector4 color2 = new(255f, 220f, 112f, 255f);

    private MeshRenderer? rend;

    protected override void FirstFrame() => rend = GetComponent<MeshRenderer>();

    protected override void Frame() => rend?.Material.SetColor(Material.ColorProperty, ColorAt(GameTime.Time));

    public static Vector4 ColorAt(float time) => Vector4.Lerp(color1, color2, PingPong(time, 1f));

    /// <summary>Rises from 0 to <paramref name="length"/> and falls back, over and over.</summary>
    public static float PingPong(float t, float length)
    {
        float m = t % (2f * length);
        if (m < 0f) m += 2f * length;
        return length - MathF.Abs(m - length);
    }
}
