using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Demos.Animation;

/// <summary>
/// Keeps a screen-space caption over a thing in the world, its bottom centre at <see cref="Offset"/> from the thing.
/// With <see cref="PinnedY"/> set the caption stays at that height (at the offset's depth) and follows the thing only
/// across the screen, straight under it, so a leaping animal's name stays put.
/// </summary>
public sealed class AnimationDemoLabel : Script
{
    public SceneObject Target = null!;
    public Vector3 Offset;
    public float? PinnedY;

    private RectTransform? _rect;

    protected override void LateFrame()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var at = Target.Position + Offset;
        if (PinnedY is float y) at.Y = y;
        var screen = camera.WorldToScreenPoint(at);
        if (PinnedY != null) screen.X = camera.WorldToScreenPoint(Target.Position).X;
        _rect ??= GetComponent<RectTransform>()!;
        _rect.AnchoredPosition = new Vector2(screen.X, screen.Y) / Canvas.ScaleFactor;
    }
}
