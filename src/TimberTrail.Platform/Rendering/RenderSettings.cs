using System.Numerics;

namespace TimberTrail.Platform.Rendering;

/// <summary>The scene's one directional light, its ambient light, distance fog and sky: the look of art.md by default, a clear morning.</summary>
public sealed class RenderSettings
{
    /// <summary>The direction the light travels: from the upper left, towards the scene from the camera's side.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(0.5f, -0.62f, 0.6f));
    public Color32 LightColor { get; set; } = new(255, 244, 225);
    public Color32 AmbientColor { get; set; } = new(112, 118, 128);
    public Color32 SkyTop { get; set; } = new(92, 170, 230);
    public Color32 SkyHorizon { get; set; } = new(190, 225, 245);
    public Color32 FogColor { get; set; } = new(190, 225, 245);
    public float FogStart { get; set; } = 25f;
    public float FogEnd { get; set; } = 90f;

    /// <summary>How brightly stars show in the upper sky, from 0 (none, by day) to 1.</summary>
    public float Stars { get; set; }

    /// <summary>A sun or moon on the sky; none by default.</summary>
    public SkyDisc? Disc { get; set; }
}
