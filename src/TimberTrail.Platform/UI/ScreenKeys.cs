using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>
/// Gives the keyboard to the topmost registered screen that takes keys, so every screen is walked, pressed and left
/// alike: its own keys first, then the arrows (the frame appears with the first), Enter or Space on the framed
/// button, Esc on its escape button. The frame goes when the pointer moves or presses: the mouse's hover takes over
/// saying what a button does. Keys no screen took go to <see cref="Unclaimed"/>. One line registers a screen.
/// </summary>
public sealed class ScreenKeys : Script
{
    public const float FramePadding = 10f;

    /// <summary>The gold frame over the focused button, on a layer over every registered screen.</summary>
    public RectTransform? frame;

    /// <summary>The keys of this frame that no screen took: the shortcuts of the play itself.</summary>
    public Action? Unclaimed;

    /// <summary>While this says so, no key counts at all (the scene is about to be replaced).</summary>
    public Func<bool>? Idle;

    private readonly List<UiScreen> _screens = new();
    private UiScreen? _holder;
    private System.Numerics.Vector2 _lastPointer;

    /// <summary>The screen with the keys this frame, if any.</summary>
    public UiScreen? Holder => _holder;

    public Button? Focused => _holder?.Focused;

    /// <summary>A screen joins; each lies over those registered before it.</summary>
    public T Register<T>(T screen) where T : UiScreen
    {
        _screens.Add(screen);
        return screen;
    }

    protected override void Frame()
    {
        var pointer = GameInput.Pointer;
        bool pointed = pointer.Pressed || pointer.Position != _lastPointer;
        _lastPointer = pointer.Position;
        bool idle = Idle?.Invoke() == true;
        var top = idle ? null : Top();
        if (top != _holder)
        {
            _holder?.Focus.Set(null);
            _holder = top;
        }
        if (top == null)
        {
            if (!idle) Unclaimed?.Invoke();
            return;
        }
        if (pointed) top.Focus.Set(null);
        if (top.OwnKeys()) return;
        if (FocusSearch.Arrow(out var direction)) top.Walk(direction);
        else if (top.Focus.OnUsable && (GameInput.GetKeyDown(GameKey.Return) || GameInput.GetKeyDown(GameKey.Space))) top.Focus.Focused!.Press();
        else if (top.escapeButton != null && GameInput.GetKeyDown(GameKey.Escape) && FocusSearch.Usable(top.escapeButton)) top.escapeButton.Press();
        else Unclaimed?.Invoke();
    }

    protected override void LateFrame()
    {
        if (_holder != null) _holder.Focus.LayFrame(frame, FramePadding);
        else if (frame != null && frame.Owner.ActiveSelf) frame.Owner.SetActive(false);
    }

    private UiScreen? Top()
    {
        for (int i = _screens.Count - 1; i >= 0; i--)
        {
            var screen = _screens[i];
            if (!screen.IsDestroyed && screen.TakesKeys) return screen;
        }
        return null;
    }
}
