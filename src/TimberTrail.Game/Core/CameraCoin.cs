using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Core;

/// <summary>Puts the coins' fly-to point in the world right under the on-screen coin icon, at its own depth.</summary>
public sealed class CameraCoin : Script
{
    /// <summary>The on-screen coin icon.</summary>
    public RectTransform? anchorRect;

    protected override void FirstFrame()
    {
        var cam = Camera.Main;
        if (cam == null || anchorRect == null) return;
        var screen = anchorRect.ScreenCenter;
        float distance = MathF.Abs(Owner.Position.Z - cam.Owner.Position.Z);
        Owner.Position = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, distance));
    }
}
