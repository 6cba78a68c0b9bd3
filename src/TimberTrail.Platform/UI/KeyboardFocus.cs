using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>
/// The keyboard's place on a screen of buttons and the gold frame round it: the menus, the panels and the settings
/// board each keep one, so the arrows, the frame and the focused button's tip behave alike on all of them.
/// </summary>
public sealed class KeyboardFocus
{
    private Button? _focused;

    public Button? Focused => _focused;

    /// <summary>The focus is on a button that can be pressed now.</summary>
    public bool OnUsable => _focused != null && FocusSearch.Usable(_focused);

    /// <summary>The focused button knows it, so its tip shows as the mouse's hover would show it.</summary>
    public void Set(Button? button)
    {
        if (_focused != null) _focused.Focused = false;
        _focused = button;
        if (button != null) button.Focused = true;
    }

    /// <summary>
    /// An arrow's step among <paramref name="candidates"/>: from nowhere (or from a button not among them) to
    /// <paramref name="first"/>, else the first usable one; from a button to the next in <paramref name="direction"/>, staying put at the edge.
    /// </summary>
    public void Walk(Button[] candidates, Vector2 direction, Button? first = null)
    {
        if (!OnUsable || Array.IndexOf(candidates, _focused) < 0) Set(first ?? FocusSearch.First(candidates));
        else Set(FocusSearch.Step(candidates, _focused!, direction) ?? _focused);
    }

    /// <summary>Shows <paramref name="frame"/> round the focused button, or hides it when there is none to press.</summary>
    public void LayFrame(RectTransform? frame, float padding, bool show = true)
    {
        if (frame == null) return;
        show &= OnUsable;
        if (frame.Owner.ActiveSelf != show) frame.Owner.SetActive(show);
        if (show) FocusSearch.Surround(frame, _focused!, padding);
    }
}
