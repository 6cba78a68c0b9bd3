namespace TimberTrail.Platform.Input;

/// <summary>The keys the game and its development tools listen to; a bit set so a frame's keys fit in one value. Keys are only ever added at the end: a saved binding names its key by its bit.</summary>
[Flags]
public enum GameKey : ulong
{
    None = 0,
    Left = 1UL << 0,
    Right = 1UL << 1,
    Up = 1UL << 2,
    Down = 1UL << 3,
    A = 1UL << 4,
    D = 1UL << 5,
    W = 1UL << 6,
    S = 1UL << 7,
    Space = 1UL << 8,
    Return = 1UL << 9,
    Escape = 1UL << 10,
    F3 = 1UL << 11,
    F11 = 1UL << 12,
    P = 1UL << 13,
    R = 1UL << 14,
    // Keys a player may bind the pause, restart and full screen to, besides the ones above.
    F = 1UL << 15,
    M = 1UL << 16,
    Tab = 1UL << 17,
    Backspace = 1UL << 18,
    F1 = 1UL << 19,
    F2 = 1UL << 20,
    F4 = 1UL << 21,
    F5 = 1UL << 22,
    F6 = 1UL << 23,
    F7 = 1UL << 24,
    F8 = 1UL << 25,
    F9 = 1UL << 26,
    F10 = 1UL << 27,
    F12 = 1UL << 28,
    // The replay viewer's speeds and its one frame forward.
    One = 1UL << 29,
    Two = 1UL << 30,
    Three = 1UL << 31,
    Four = 1UL << 32,
    Period = 1UL << 33,
    // The level editor's: Shift and Control held with a press or a key, undo and redo, delete, copy and paste.
    Shift = 1UL << 34,
    Control = 1UL << 35,
    Z = 1UL << 36,
    Y = 1UL << 37,
    Delete = 1UL << 38,
    C = 1UL << 39,
    V = 1UL << 40,
    // The game over panel's hint.
    H = 1UL << 41,
}
