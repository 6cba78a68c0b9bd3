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
    // The replay viewer's speeds and its one frame forward.
    One = 1 << 15,
    Two = 1 << 16,
    Three = 1 << 17,
    Four = 1 << 18,
    Period = 1 << 19,
}
