using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Demos;

/// <summary>
/// Lets the menu tweens move a screen-space element. The tweens speak in design pixels with +y up, as in the world,
/// while the layout's y runs down. A turn about the vertical axis (the pause button's flip) shows on a flat panel
/// as a squeeze across, a turn about the view axis as a plain rotation.
/// </summary>
public sealed class AnimationDemoUiTarget : Script, ITweenTarget
{
    private RectTransform? _rect;
    private Vector2 _scale = Vector2.One;
    private Vector3 _across = Vector3.UnitX;

    private RectTransform Rect => _rect ??= GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{Owner.Name}' has no RectTransform for its tweens.");

    public void SetOffset(Vector3 offset) => Rect.Offset = new Vector2(offset.X, -offset.Y);

    public void SetScale(Vector3 scale)
    {
        _scale = new Vector2(scale.X, scale.Y);
        ApplyScale();
    }

    public void SetRotation(Quaternion rotation)
    {
        _across = Vector3.Transform(Vector3.UnitX, rotation);
        Rect.Rotation = -MathF.Atan2(_across.Y, _across.X) * (180f / MathF.PI);
        ApplyScale();
    }

    public void SetAlpha(float alpha) => Rect.Alpha = alpha;

    private void ApplyScale()
    {
        float squeeze = MathF.Sqrt(_across.X * _across.X + _across.Y * _across.Y);
        Rect.Scale = new Vector2(_scale.X * squeeze, _scale.Y);
    }
}
