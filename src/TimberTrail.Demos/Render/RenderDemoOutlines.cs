/*
 * Redraws the outlines in each late frame while debug lines are enabled: a capsule at the runner,
 * if one is set, and a box round each visible renderer.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Render;

/// <summary>Outlines the runner and the boxes of everything drawn on the F3 overlay, the way colliders will be shown.</summary>
public sealed class RenderDemoOutlines : Script
{
    public SceneObject? Runner;

    protected override void LateFrame()
    {
        if (!DebugLines.Enabled || Scene == null) return;
        var lines = Scene.Visibility.DebugLines;
        if (Runner != null)
        {
            var feet = Runner.Position;
            // The lower point lies one radius above the feet, so the capsule's end reaches down to
            // the ground.
            lines.Capsule(feet + new Vector3(0, 0.3f, 0), feet + new Vector3(0, 0.9f, 0), 0.3f, DebugLines.LayerColor(10));
        }
        var renderers = Scene.Visibility.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r == null || !r.IsVisible) continue;
            var b = r.WorldBounds;
            // The bounds are in world space already, hence no rotation.
            lines.Box(b.Center, b.Extents, Quaternion.Identity, DebugLines.LayerColor(r.Owner.Layer));
        }
    }
}
