using System.Numerics;

namespace TimberTrail.Platform.Input;

/// <summary>
/// What a source saw since its previous read: the pointer's state now, how many presses and releases happened
/// in between (a quick click is one of each with the pointer up again), the keys held and the keys that went down.
/// </summary>
public struct InputSample
{
    public Vector2 PointerPosition;
    public bool PointerDown;
    public int Presses;
    public int Releases;
    public int TouchCount;
    public GameKey KeysHeld;
    public GameKey KeysPressed;
    public bool FocusLost;

    /// <summary>The second (right) mouse button held, and the wheel's turn since the last read; the editor pans and zooms by them.</summary>
    public bool SecondaryDown;
    public float Wheel;
}
