namespace TimberTrail.Platform.Input;

/// <summary>
/// What game scripts read: the pointer after the UI took its presses, the development axes and key edges.
/// It follows the loop that polled last, so a test's fresh loop is picked up on its first frame.
/// </summary>
public static class GameInput
{
    private static readonly InputSystem Fallback = new();

    internal static InputSystem Active { get; set; } = Fallback;

    public static PointerState Pointer => Active.GamePointer;

    /// <summary>True for the one frame after the window lost focus (never in headless or fixed-step runs).</summary>
    public static bool FocusLost => Active.FocusLost;

    /// <summary>The right mouse button held: the editor's pan.</summary>
    public static bool SecondaryDown => Active.SecondaryDown;

    /// <summary>The mouse wheel's turn this frame, positive away from the hand: the editor's zoom.</summary>
    public static float Wheel => Active.Wheel;

    public static bool GetKey(GameKey key) => (Active.KeysHeld & key) != 0;

    public static bool GetKeyDown(GameKey key) => (Active.KeysPressed & key) != 0;

    /// <summary>Every key that went down this frame, for a screen that waits for whichever key the player picks.</summary>
    public static GameKey KeysPressed => Active.KeysPressed;

    /// <summary>"Horizontal" (arrows, A/D) or "Vertical" (arrows, W/S), in [-1, 1].</summary>
    public static float GetAxis(string axis) => axis switch
    {
        "Horizontal" => Axis(GameKey.Right | GameKey.D, GameKey.Left | GameKey.A),
        "Vertical" => Axis(GameKey.Up | GameKey.W, GameKey.Down | GameKey.S),
        _ => throw new ArgumentException($"There is no input axis '{axis}'; use \"Horizontal\" or \"Vertical\".", nameof(axis)),
    };

    private static float Axis(GameKey positive, GameKey negative) =>
        (GetKey(positive) ? 1f : 0f) - (GetKey(negative) ? 1f : 0f);
}
