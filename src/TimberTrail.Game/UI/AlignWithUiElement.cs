using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>Puts a 3D object exactly behind a flat UI element on screen, keeping its depth, so wooden signs line up with buttons.</summary>
public sealed class AlignWithUiElement : Script
{
    public const float HorizontalDrop = 0.05f;

    public bool autoAlign = true;
    public RectTransform? rect;
    public bool onlyHorizontal;

    protected override void FirstFrame()
    {
        if (autoAlign) AlignElement();
    }

    public void AlignElement()
    {
        var cam = Scene?.FindFirst<Camera>();
        if (cam == null || rect == null) return;
        var screen = rect.ScreenCenter;
        float depth = MathF.Abs(Owner.Position.Z - cam.Owner.Position.Z);
        var world = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth));
        Owner.Position = onlyHorizontal ? new Vector3(world.X, Owner.Position.Y - HorizontalDrop, world.Z) : world;
    }
}
