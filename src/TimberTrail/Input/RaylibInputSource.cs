using Raylib_cs;
using TimberTrail.Platform.Input;

namespace TimberTrail.Input;

/// <summary>
/// The live pointer and keys of the window. Raylib drops a click whose press and release both fall between two
/// frames (its tap gesture is cleared again by the release in the same poll), so where X offers raw input events
/// the button's presses and releases are counted from those alone, and raylib's button state only without them.
/// </summary>
internal sealed class RaylibInputSource(bool reportFocusLoss) : IInputSource, IDisposable
{
    private static readonly (GameKey key, KeyboardKey raylib)[] Keys =
    {
        (GameKey.Left, KeyboardKey.Left), (GameKey.Right, KeyboardKey.Right),
        (GameKey.Up, KeyboardKey.Up), (GameKey.Down, KeyboardKey.Down),
        (GameKey.A, KeyboardKey.A), (GameKey.D, KeyboardKey.D),
        (GameKey.W, KeyboardKey.W), (GameKey.S, KeyboardKey.S),
        (GameKey.Space, KeyboardKey.Space), (GameKey.Return, KeyboardKey.Enter),
        (GameKey.Escape, KeyboardKey.Escape), (GameKey.F3, KeyboardKey.F3), (GameKey.F11, KeyboardKey.F11),
        (GameKey.P, KeyboardKey.P), (GameKey.R, KeyboardKey.R), (GameKey.H, KeyboardKey.H),
        (GameKey.F, KeyboardKey.F), (GameKey.M, KeyboardKey.M), (GameKey.Tab, KeyboardKey.Tab), (GameKey.Backspace, KeyboardKey.Backspace),
        (GameKey.F1, KeyboardKey.F1), (GameKey.F2, KeyboardKey.F2), (GameKey.F4, KeyboardKey.F4), (GameKey.F5, KeyboardKey.F5),
        (GameKey.F6, KeyboardKey.F6), (GameKey.F7, KeyboardKey.F7), (GameKey.F8, KeyboardKey.F8), (GameKey.F9, KeyboardKey.F9),
        (GameKey.F10, KeyboardKey.F10), (GameKey.F12, KeyboardKey.F12),
        (GameKey.One, KeyboardKey.One), (GameKey.Two, KeyboardKey.Two), (GameKey.Three, KeyboardKey.Three), (GameKey.Four, KeyboardKey.Four),
        (GameKey.Period, KeyboardKey.Period),
        (GameKey.Shift, KeyboardKey.LeftShift), (GameKey.Shift, KeyboardKey.RightShift),
        (GameKey.Control, KeyboardKey.LeftControl), (GameKey.Control, KeyboardKey.RightControl),
        (GameKey.Z, KeyboardKey.Z), (GameKey.Y, KeyboardKey.Y), (GameKey.Delete, KeyboardKey.Delete),
        (GameKey.C, KeyboardKey.C), (GameKey.V, KeyboardKey.V),
    };

    // Raylib presses the raw events have not matched before we stop trusting them: some server that never sends them.
    private const int DeafAfterPresses = 3;

    private X11ClickWatcher? _clicks = X11ClickWatcher.TryStart();
    private int _unmatchedRaylibPresses;
    // Starts unfocused: a window that never had focus (no window manager, the first frames) has not lost it.
    private bool _wasFocused;
    private bool _heldFromWindow;

    public void Read(ref InputSample sample)
    {
        sample = default;
        int touches = Raylib.GetTouchPointCount();
        sample.TouchCount = touches;
        sample.PointerPosition = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();

        if (_clicks != null && RawEventsAreArriving())
        {
            ReadRawButton(ref sample);
            sample.TouchCount = Math.Max(touches, _clicks.Touches);
        }
        else
        {
            sample.Presses = Raylib.IsMouseButtonPressed(MouseButton.Left) ? 1 : 0;
            sample.Releases = Raylib.IsMouseButtonReleased(MouseButton.Left) ? 1 : 0;
            sample.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        }

        sample.SecondaryDown = Raylib.IsMouseButtonDown(MouseButton.Right);
        sample.Wheel = Raylib.GetMouseWheelMove();
        foreach (var (key, raylib) in Keys)
            if (Raylib.IsKeyDown(raylib)) sample.KeysHeld |= key;
        // Raylib's queue of pressed keys keeps a tap that was already released by the time of the frame.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            sample.KeysPressed |= ToGameKey((KeyboardKey)code);

        bool focused = Raylib.IsWindowFocused();
        sample.FocusLost = reportFocusLoss && _wasFocused && !focused;
        _wasFocused = focused;
    }

    private bool RawEventsAreArriving()
    {
        if (_clicks!.SeenAny) return true;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && ++_unmatchedRaylibPresses >= DeafAfterPresses)
        {
            _clicks.Dispose();
            _clicks = null;
            return false;
        }
        return true;
    }

    /// <summary>
    /// Raw events cover the whole desktop: only presses over our window count, and a hold counts until its release
    /// wherever that happens, so a drag that leaves the window still ends.
    /// </summary>
    private void ReadRawButton(ref InputSample sample)
    {
        var (presses, releases) = _clicks!.Drain();
        bool over = IsOverWindow(sample.PointerPosition);
        if (!over && !_heldFromWindow) return;
        sample.Presses = over ? presses : 0;
        sample.Releases = releases;
        if (over && presses > 0) _heldFromWindow = true;
        if (!_clicks.Down) _heldFromWindow = false;
        sample.PointerDown = _heldFromWindow;
    }

    private static GameKey ToGameKey(KeyboardKey raylib)
    {
        foreach (var (key, r) in Keys)
            if (r == raylib) return key;
        return GameKey.None;
    }

    private static bool IsOverWindow(System.Numerics.Vector2 p) =>
        Raylib.IsCursorOnScreen() && p.X >= 0 && p.Y >= 0 && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();

    public void Dispose() => _clicks?.Dispose();
}
