using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Input;

/// <summary>
/// The development keys the platform answers itself, read from the same key edges as the game's, so a script or a
/// replayed recording reaches them as a hand at the keyboard does. The full screen key (F11 unless the player bound
/// another) flips the window's wish, which the window follows.
/// </summary>
internal static class DevelopmentKeys
{
    public static GameKey All => GameKey.F3 | DisplayMode.ToggleKey;

    public static void Apply(GameKey pressed)
    {
        if ((pressed & GameKey.F3) != 0) DebugLines.Enabled = !DebugLines.Enabled;
        DisplayMode.Apply(pressed);
    }
}
