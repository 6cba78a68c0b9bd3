using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>
/// The scene's UI flattened in drawing order: canvases by sort order, each tree depth first. The window draws
/// it front to back; the pointer is tested against it back to front, so what is drawn on top is hit first.
/// </summary>
public sealed class UiDrawList
{
    // Room for a screen of widgets from the start, so the first press or the first frame drawn grows nothing: a
    // finished level's boards, with their coin row, star slots and confetti, come to some two hundred.
    private readonly List<UiDrawItem> _items = new(256);

    public IReadOnlyList<UiDrawItem> Items => _items;

    public void Build(Scene scene)
    {
        _items.Clear();
        Canvas.SortLive();
        var live = Canvas.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var canvas = live[i];
            if (canvas.Scene != scene || !canvas.IsActiveAndEnabled) continue;
            Visit(canvas.Owner, canvas.Root, canvas.LayoutSize, 1f, false, false, default, isCanvas: true);
        }
    }

    /// <summary>The topmost raycast target under <paramref name="screenPoint"/>, or null.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (!item.Graphic.RaycastTarget || item.Alpha <= 0.01f) continue;
            if (item.Clipped && !item.Clip.Contains(screenPoint)) continue;
            if (RectTransform.ContainsScreenPoint(screenPoint, item.Matrix, item.Size)) return item.Graphic;
        }
        return null;
    }

    private void Visit(SceneObject obj, Matrix3x2 parentMatrix, Vector2 parentSize, float parentAlpha,
                       bool dimmed, bool clipped, UiRect clip, bool isCanvas = false)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        // A canvas inside another canvas's tree is drawn once, in its own turn.
        if (!isCanvas && obj.GetComponent<Canvas>() != null) return;
        var rect = obj.GetComponent<RectTransform>();
        Matrix3x2 matrix = parentMatrix;
        Vector2 size = parentSize;
        float alpha = parentAlpha;
        if (rect != null)
        {
            if (!isCanvas)
            {
                matrix = rect.LocalMatrix(parentSize) * parentMatrix;
                size = rect.SizeIn(parentSize);
            }
            alpha *= Math.Clamp(rect.Alpha, 0f, 1f);
        }
        if (alpha <= 0f) return;

        // A scroll view clips what is inside it, not its own background.
        bool childClipped = clipped;
        UiRect childClip = clip;
        var scripts = obj.Scripts;
        for (int i = 0; i < scripts.Count; i++)
        {
            switch (scripts[i])
            {
                case Button b when b.IsActiveAndEnabled && !b.Interactable:
                    dimmed = true;
                    break;
                case ScrollView s when s.IsActiveAndEnabled && rect != null:
                    var bounds = UiRect.Bounds(size, matrix);
                    childClip = clipped ? clip.Intersect(bounds) : bounds;
                    childClipped = true;
                    break;
            }
        }
        if (rect != null)
            for (int i = 0; i < scripts.Count; i++)
                if (scripts[i] is Graphic g && g.IsActiveAndEnabled)
                    _items.Add(new UiDrawItem(g, matrix, size, alpha * Math.Clamp(g.Alpha, 0f, 1f), dimmed, clipped, clip));

        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], matrix, size, alpha, dimmed, childClipped, childClip);
    }
}
