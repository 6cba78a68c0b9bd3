using Raylib_cs;
using TimberTrail.Platform.Input;

namespace TimberTrail.Input;

/// <summary>
/// The live pointer and keys of the window. Raylib drops a click whose press and release both fall between two
/// frames, but its tap gesture still fires; a fresh tap with no press seen and the button up is that lost click.
/// </summary>
internal sealed class RaylibInputSource(bool reportFocusLoss) : IInputSource
{
    private static readonly (GameKey key, KeyboardKey raylib)[] Keys =
    {
        (GameKey.Left, KeyboardKey.Left), (GameKey.Right, KeyboardKey.Right),
        (GameKey.Up, KeyboardKey.Up), (GameKey.Down, KeyboardKey.Down),
        (GameKey.A, KeyboardKey.A), (GameKey.D, KeyboardKey.D),
        (GameKey.W, KeyboardKey.W), (GameKey.S, KeyboardKey.S),
        (GameKey.Space, KeyboardKey.Space), (GameKey.Return, KeyboardKey.Enter),
        (GameKey.Escape, KeyboardKey.Escape), (GameKey.F3, KeyboardKey.F3), (GameKey.F11, KeyboardKey.F11),
    };

    private bool _tapSeen;
    private bool _wasFocused = true;

    public void Read(ref InputSample sample)
    {
        sample = default;
        int touches = Raylib.GetTouchPointCount();
        sample.TouchCount = touches;
        sample.PointerPosition = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();

        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool tap = Raylib.IsGestureDetected(Gesture.Tap);
        bool freshTap = tap && !_tapSeen;
        _tapSeen = tap;
        if (freshTap && !pressed && !released && !down)
        {
            sample.Presses = 1;
            sample.Releases = 1;
        }
        else
        {
            sample.Presses = pressed ? 1 : 0;
            sample.Releases = released ? 1 : 0;
        }
        sample.PointerDown = down;

        foreach (var (key, raylib) in Keys)
        {
            if (Raylib.IsKeyDown(raylib)) sample.KeysHeld |= key;
            if (Raylib.IsKeyPressed(raylib)) sample.KeysPressed |= key;
        }

        bool focused = Raylib.IsWindowFocused();
        sample.FocusLost = reportFocusLoss && _wasFocused && !focused;
        _wasFocused = focused;
    }
}
