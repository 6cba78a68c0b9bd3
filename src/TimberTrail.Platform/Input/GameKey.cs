namespace TimberTrail.Platform.Input;

/// <summary>The keys the game and its development tools listen to; a bit set so a frame's keys fit in one value.</summary>
[Flags]
public enum GameKey : uint
{
    None = 0,
    Left = 1 << 0,
    Right = 1 << 1,
    Up = 1 << 2,
    Down = 1 << 3,
    A = 1 << 4,
    D = 1 << 5,
    W = 1 << 6,
    S = 1 << 7,
    Space = 1 << 8,
    Return = 1 << 9,
    Escape = 1 << 10,
    F3 = 1 << 11,
    F11 = 1 << 12,
    P = 1 << 13,
    R = 1 << 14,
    // Keys a player may bind the pause, restart and full screen to, besides the ones above.
    F = 1 << 15,
    M = 1 << 16,
    Tab = 1 << 17,
    Backspace = 1 << 18,
    F1 = 1 << 19,
    F2 = 1 << 20,
    F4 = 1 << 21,
    F5 = 1 << 22,
    F6 = 1 << 23,
    F7 = 1 << 24,
    F8 = 1 << 25,
    F9 = 1 << 26,
    F10 = 1 << 27,
    F12 = 1 << 28,
}
