using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Rendering;

/// <summary>
/// The sky behind the world: the gradient from the top down to the horizon, then, when the settings ask for them,
/// twinkling stars and a sun or moon with its glow. Stars and disc stand still on the screen; they are small quads
/// and circles, cheap even in software GL, and the star field is laid out once.
/// </summary>
internal sealed class SkyDrawer
{
    /// <summary>Where the gradient meets the horizon colour, as a share of the screen's height from the top.</summary>
    private const float GradientDepth = 0.62f;

    private const int StarCount = 170;

    /// <summary>Each star's place (0..1 of the screen), size in pixels at 720 lines, brightness and twinkle phase.</summary>
    private readonly Vector4[] _stars = new Vector4[StarCount];
    private readonly float[] _phase = new float[StarCount];

    public SkyDrawer()
    {
        for (int i = 0; i < StarCount; i++)
        {
            // Thicker towards the zenith: the horizon's haze swallows the faint ones.
            float y = HashNoise.Hash(i, 2, 97);
            y = y * y * 0.5f;
            float size = HashNoise.Hash(i, 3, 97) < 0.88f ? 1.5f : 2.5f;
            _stars[i] = new Vector4(HashNoise.Hash(i, 1, 97), y, size, 0.45f + 0.55f * HashNoise.Hash(i, 4, 97));
            _phase[i] = HashNoise.Hash(i, 5, 97) * MathF.Tau;
        }
    }

    public void Draw(RenderSettings s)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var horizon = ToRaylib(s.SkyHorizon);
        Raylib.ClearBackground(horizon);
        // The sky is opaque: without blending a software renderer writes its pixels without reading them first,
        // about half the cost of the largest thing drawn in a frame.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawRectangleGradientV(0, 0, w, (int)(h * GradientDepth), ToRaylib(s.SkyTop), horizon);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (s.Stars > 0f) DrawStars(s.Stars, w, h);
        if (s.Disc is SkyDisc disc) DrawDisc(disc, w, h);
    }

    private void DrawStars(float strength, int w, int h)
    {
        float scale = h / 720f, t = GameTime.RealTime;
        for (int i = 0; i < StarCount; i++)
        {
            var star = _stars[i];
            // Fainter the nearer the horizon, and each breathes at its own pace.
            float fade = 1f - star.Y / (GradientDepth * 0.9f);
            float twinkle = 0.75f + 0.25f * MathF.Sin(t * (1.3f + star.W * 2f) + _phase[i]);
            byte alpha = (byte)Math.Clamp(255f * strength * star.W * fade * twinkle, 0f, 255f);
            if (alpha == 0) continue;
            float size = MathF.Max(1f, star.Z * scale);
            Raylib.DrawRectangleV(new Vector2(star.X * w, star.Y * h), new Vector2(size, size), new Color(255, 250, 235, (int)alpha));
        }
    }

    private static void DrawDisc(SkyDisc disc, int w, int h)
    {
        var centre = new Vector2(disc.Centre.X * w, disc.Centre.Y * h);
        float r = disc.Radius * h;
        // The glow fades into the sky: a wide thin haze, then a brighter rim close round the disc.
        Raylib.DrawCircleGradient((int)centre.X, (int)centre.Y, r * 3.2f, ToRaylib(disc.Glow.Faded(0.7f)), ToRaylib(disc.Glow.WithAlpha(0)));
        Raylib.DrawCircleGradient((int)centre.X, (int)centre.Y, r * 1.5f, ToRaylib(disc.Glow.Faded(0.6f)), ToRaylib(disc.Glow.WithAlpha(0)));
        Raylib.DrawCircleV(centre, r, ToRaylib(disc.Face));
        if (disc.Seas <= 0f) return;
        var sea = ToRaylib(disc.Face.Shade(0.82f).Faded(disc.Seas));
        Raylib.DrawCircleV(centre + new Vector2(-0.3f, -0.22f) * r, r * 0.3f, sea);
        Raylib.DrawCircleV(centre + new Vector2(0.28f, 0.1f) * r, r * 0.22f, sea);
        Raylib.DrawCircleV(centre + new Vector2(-0.05f, 0.42f) * r, r * 0.17f, sea);
    }

    private static Color ToRaylib(Color32 c) => new(c.R, c.G, c.B, c.A);
}
