using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>
/// The box of a UI element in its parent's box, in layout units with y down. Anchors are fractions of the parent's
/// box; <see cref="Size"/> is added to the span between them and <see cref="AnchoredPosition"/> moves the pivot.
/// Offset, scale, rotation and alpha are separate so animations can drive them without touching the layout.
/// </summary>
public sealed class RectTransform : Script, ITweenTarget
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 Size { get; set; } = new(100f, 100f);
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Extra displacement for animations, in layout units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Scale about the pivot; children scale with it.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Clockwise degrees about the pivot.</summary>
    public float Rotation { get; set; }

    /// <summary>Opacity of this element and everything under it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>
    /// The least room, in layout units, what lies under this element is laid out to fit: it is then as large as the
    /// player's UI scale asks, up to the largest that still leaves this room on the window, whatever its canvas (or a
    /// room above it) allows the rest. So a screen of a few buttons grows further than a full board, and a corner's
    /// buttons further than the sign in the middle. It grows about its pivot: a screen stretched over its canvas from
    /// the middle, a corner's group from its corner. Null: as large as its parent.
    /// </summary>
    public Vector2? LeastRoom { get; set; }

    // Tweens speak in design pixels with +y up and in 3D turns; the layout runs y down in clockwise degrees. A turn
    // about the vertical axis (a button flipping edge-on) shows on a flat element as a squeeze across.
    private Vector2 _tweenScale = Vector2.One;
    private Vector3 _tweenAcross = Vector3.UnitX;

    void ITweenTarget.SetOffset(Vector3 offset) => Offset = new Vector2(offset.X, -offset.Y);

    void ITweenTarget.SetScale(Vector3 scale)
    {
        _tweenScale = new Vector2(scale.X, scale.Y);
        ApplyTweenScale();
    }

    void ITweenTarget.SetRotation(Quaternion rotation)
    {
        _tweenAcross = Vector3.Transform(Vector3.UnitX, rotation);
        Rotation = -MathF.Atan2(_tweenAcross.Y, _tweenAcross.X) * (180f / MathF.PI);
        ApplyTweenScale();
    }

    void ITweenTarget.SetAlpha(float alpha) => Alpha = alpha;

    private void ApplyTweenScale()
    {
        float squeeze = MathF.Sqrt(_tweenAcross.X * _tweenAcross.X + _tweenAcross.Y * _tweenAcross.Y);
        Scale = new Vector2(_tweenScale.X * squeeze, _tweenScale.Y);
    }

    /// <summary>The button's press squash, kept apart from <see cref="Scale"/> so it never fights an animation.</summary>
    internal float FeedbackScale { get; set; } = 1f;

    /// <summary>Anchors and pivot at one point of the parent (0,0 top left; 1,1 bottom right).</summary>
    public RectTransform Anchor(Vector2 point)
    {
        AnchorMin = AnchorMax = Pivot = point;
        return this;
    }

    /// <summary>Fills the parent's box, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Half;
        Size = new Vector2(-2f * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>The nearest UI ancestor; null at a canvas.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            if (Owner.GetComponent<Canvas>() != null) return null;
            for (var o = Owner.Parent; o != null; o = o.Parent)
            {
                var rt = o.GetComponent<RectTransform>();
                if (rt != null) return rt;
            }
            return null;
        }
    }

    /// <summary>The box's size in layout units.</summary>
    public Vector2 RectSize
    {
        get
        {
            var canvas = Owner.GetComponent<Canvas>();
            if (canvas != null) return canvas.LayoutSize;
            var parent = ParentRect;
            return SizeIn(parent?.RectSize ?? Canvas.Size);
        }
    }

    /// <summary>Maps this box's local units (origin at its top left) to screen pixels.</summary>
    public Matrix3x2 ScreenMatrix
    {
        get
        {
            var canvas = Owner.GetComponent<Canvas>();
            if (canvas != null) return canvas.Root;
            var parent = ParentRect;
            return parent == null
                ? LocalMatrix(Canvas.Size) * Canvas.RootMatrix
                : LocalMatrix(parent.RectSize) * parent.ScreenMatrix;
        }
    }

    /// <summary>The laid-out pixel centre: the element's screen point.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(RectSize * 0.5f, ScreenMatrix);

    /// <summary>The axis-aligned pixel box around the element as drawn.</summary>
    public UiRect ScreenBounds => UiRect.Bounds(RectSize, ScreenMatrix);

    public bool ContainsScreenPoint(Vector2 screenPoint) => ContainsScreenPoint(screenPoint, ScreenMatrix, RectSize);

    internal static bool ContainsScreenPoint(Vector2 screenPoint, Matrix3x2 screenMatrix, Vector2 size)
    {
        if (!Matrix3x2.Invert(screenMatrix, out var inverse)) return false;
        var local = Vector2.Transform(screenPoint, inverse);
        return local.X >= 0f && local.Y >= 0f && local.X < size.X && local.Y < size.Y;
    }

    internal Vector2 SizeIn(Vector2 parentSize) => ((AnchorMax - AnchorMin) * parentSize + Size) / RoomScale;

    /// <summary>How many of the parent's units one of this element's own measures: 1 without a room of its own.</summary>
    private float RoomScale => LeastRoom is Vector2 room ? Canvas.ScaleFor(room) / PixelsPerUnitAbove() : 1f;

    /// <summary>Screen pixels per layout unit of the nearest room above this element, or of its canvas.</summary>
    private float PixelsPerUnitAbove()
    {
        for (var o = Owner.Parent; o != null; o = o.Parent)
        {
            var canvas = o.GetComponent<Canvas>();
            if (canvas != null) return canvas.Scale;
            if (o.GetComponent<RectTransform>()?.LeastRoom is Vector2 room) return Canvas.ScaleFor(room);
        }
        return Canvas.ScaleFactor;
    }

    /// <summary>Screen pixels per unit of this box across, as drawn.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var m = ScreenMatrix;
            return MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        }
    }

    /// <summary>Local units to the parent's local units.</summary>
    internal Matrix3x2 LocalMatrix(Vector2 parentSize)
    {
        var size = SizeIn(parentSize);
        var pivotInParent = Vector2.Lerp(AnchorMin * parentSize, AnchorMax * parentSize, Pivot) + AnchoredPosition + Offset;
        var pivotLocal = Pivot * size;
        var m = Matrix3x2.CreateTranslation(-pivotLocal) * Matrix3x2.CreateScale(Scale * FeedbackScale * RoomScale);
        if (Rotation != 0f) m *= Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f));
        return m * Matrix3x2.CreateTranslation(pivotInParent);
    }
}
