using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Input;

/// <summary>
/// The development keys the platform answers itself, read from the same key edges as the game's, so a script or a
/// replayed recording reaches them as a hand at the keyboard does. F11 belongs to the window, which reads it likewise.
/// </summary>
internal static class DevelopmentKeys
{
    public const GameKey All = GameKey.F3 | GameKey.F11;

    public static void Apply(GameKey pressed)
    {
        if ((pressed & GameKey.F3) != 0) DebugLines.Enabled = !DebugLines.Enabled;
    }
}
