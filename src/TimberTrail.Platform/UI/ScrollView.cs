using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>
/// A horizontal viewport over a wider <see cref="Content"/>, which it clips. The normalized position runs from 0
/// (the first page at the left) to 1 (the last page); dragging the content moves it. Scripts bind the pointer
/// events, e.g. to snap to a page when the pointer goes up.
/// </summary>
public sealed class ScrollView : Script
{
    private float _normalized;

    public RectTransform? Content { get; set; }

    /// <summary>The press moved further than this, in pixels, is a drag: buttons inside the view do not fire.</summary>
    public float DragThreshold { get; set; } = 12f;

    public event Action<PointerEvent>? PointerDown;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? PointerUp;

    /// <summary>True between the pointer-down on the view and the pointer-up.</summary>
    public bool IsDragging { get; private set; }

    public float NormalizedPosition
    {
        get => _normalized;
        set
        {
            _normalized = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    /// <summary>How far the content can travel, in layout units.</summary>
    public float ScrollRange
    {
        get
        {
            var content = Content;
            var view = GetComponent<RectTransform>();
            if (content == null || view == null) return 0f;
            return MathF.Max(0f, content.RectSize.X - view.RectSize.X);
        }
    }

    protected override void Created() => Apply();

    internal void BeginDrag(PointerEvent e)
    {
        IsDragging = true;
        PointerDown?.Invoke(e);
    }

    internal void Drag(PointerEvent e)
    {
        float range = ScrollRange;
        var view = GetComponent<RectTransform>();
        if (range > 0f && view != null)
        {
            // Pixels to layout units of the content's parent, whatever the canvas scale and any animated scale.
            var m = view.ScreenMatrix;
            float pixelsPerUnit = new Vector2(m.M11, m.M12).Length();
            if (pixelsPerUnit > 0f) NormalizedPosition = _normalized - e.Delta.X / pixelsPerUnit / range;
        }
        Dragged?.Invoke(e);
    }

    internal void EndDrag(PointerEvent e)
    {
        IsDragging = false;
        PointerUp?.Invoke(e);
    }

    private void Apply()
    {
        var content = Content;
        if (content == null || Owner == null) return;
        content.AnchoredPosition = new Vector2(-_normalized * ScrollRange, content.AnchoredPosition.Y);
    }
}
