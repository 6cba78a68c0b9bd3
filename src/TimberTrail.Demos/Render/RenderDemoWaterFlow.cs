/*
 * Sets the texture offset from total game time, not by adding steps, so the ripples' place does
 * not depend on frame rate.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Demos.Render;

/// <summary>Lets the water's ripples drift and sway through its material's "_MainTex" offset.</summary>
public sealed class RenderDemoWaterFlow : Script
{
    public Vector2 Drift = new(0.05f, 0.015f);
    private MeshRenderer? _renderer;

    protected override void FirstFrame() => _renderer = GetComponent<MeshRenderer>();

    protected override void Frame()
    {
        if (_renderer == null) return;
        float t = GameTime.Time;
        // The sway adds up to 0.05 either way along X, about every 7.9 seconds.
        _renderer.Material.SetTextureOffset(Material.MainTextureSlot, Drift * t + new Vector2(MathF.Cos(t * 0.8f) * 0.05f, 0f));
    }
}
