using System.Numerics;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>
/// Routes the pointer to the screen-space UI before the game sees it. A press on a raycast target is taken from
/// the game and runs the button or scroll view under it now; releases always reach the game as well. Buttons
/// inside a scroll view wait for the release and stay quiet if the press became a drag. Each frame it also finds the
/// button a mouse rests on, so a button can say what it does before it is pressed; a finger hovers over nothing.
/// A press on a slider's track sets it there and the drag that follows carries it along, until the release.
/// </summary>
public sealed class UiSystem
{
    private readonly UiDrawList _hits = new();
    private ScrollView? _dragging;
    private Slider? _sliding;
    private Button? _armed;
    private Button? _hovered;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    internal void Route(Scene scene, InputSystem input)
    {
        var pointer = input.Pointer;
        var position = pointer.Position;
        // Panels slide under a still mouse, so what it rests on is asked afresh every frame, not only when it moves.
        _hits.Build(scene);
        Hover(pointer.TouchCount == 0 ? _hits.HitTest(position)?.GetComponentInParent<Button>() : null);

        if (pointer.Pressed) Press(input, position);
        else if (pointer.Down && _sliding != null && position != _lastPosition) Slide(position);
        else if (pointer.Down && _dragging != null && position != _lastPosition) Drag(position);

        if (pointer.Released) Release(position);
        _lastPosition = position;
    }

    private void Hover(Button? over)
    {
        if (_hovered != null && _hovered != over) _hovered.Hovered = false;
        _hovered = over;
        if (over != null) over.Hovered = true;
    }

    private void Press(InputSystem input, Vector2 position)
    {
        _dragging = null;
        _sliding = null;
        _armed = null;
        var hit = _hits.HitTest(position);
        if (hit == null) return;
        input.ConsumePress();

        _pressPosition = position;
        var slider = hit.GetComponentInParent<Slider>();
        if (slider != null && slider.IsActiveAndEnabled)
        {
            _sliding = slider;
            slider.PointAt(position);
            return;
        }
        var scroll = hit.GetComponentInParent<ScrollView>();
        var button = hit.GetComponentInParent<Button>();
        if (scroll != null && scroll.IsActiveAndEnabled)
        {
            _dragging = scroll;
            scroll.BeginDrag(new PointerEvent(position, Vector2.Zero, position));
        }
        if (button == null || !button.Interactable || !button.IsActiveAndEnabled) return;
        if (_dragging != null && IsInside(button.Owner, _dragging.Owner)) _armed = button;
        else button.Press();
    }

    private void Slide(Vector2 position)
    {
        if (_sliding!.IsDestroyed || !_sliding.IsActiveAndEnabled) _sliding = null;
        else _sliding.PointAt(position);
    }

    private void Drag(Vector2 position)
    {
        var scroll = _dragging!;
        if (scroll.IsDestroyed || !scroll.IsActiveAndEnabled)
        {
            _dragging = null;
            _armed = null;
            return;
        }
        if (Vector2.Distance(position, _pressPosition) > scroll.DragThreshold) _armed = null;
        scroll.Drag(new PointerEvent(position, position - _lastPosition, _pressPosition));
    }

    private void Release(Vector2 position)
    {
        if (_sliding != null) Slide(position);
        _sliding = null;
        var scroll = _dragging;
        var armed = _armed;
        _dragging = null;
        _armed = null;
        if (scroll != null && !scroll.IsDestroyed)
        {
            if (position != _lastPosition) scroll.Drag(new PointerEvent(position, position - _lastPosition, _pressPosition));
            scroll.EndDrag(new PointerEvent(position, Vector2.Zero, _pressPosition));
            if (Vector2.Distance(position, _pressPosition) > scroll.DragThreshold) armed = null;
        }
        if (armed != null && !armed.IsDestroyed) armed.Press();
    }

    private static bool IsInside(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }
}
