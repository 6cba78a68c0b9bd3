using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Editor;

/// <summary>Where a screen point meets the running plane, through a camera: what the editor places on and a play-test draws on.</summary>
public static class RunningPlane
{
    /// <summary>The point, or null for a camera that looks along the plane.</summary>
    public static Vector2? Under(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        if (MathF.Abs(ray.Direction.Z) < 1e-6f) return null;
        var p = ray.Origin + ray.Direction * ((LevelController.zPos - ray.Origin.Z) / ray.Direction.Z);
        return new Vector2(p.X, p.Y);
    }
}
