using TimberTrail.Platform.Input;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// Whether the window wants to fill the screen, and the key that flips it. The window follows the wish each frame;
/// whoever keeps the player's settings hears every flip the key makes, so the choice outlives the run.
/// </summary>
public static class DisplayMode
{
    public const GameKey DefaultToggleKey = GameKey.F11;

    public static bool FullScreen { get; set; }

    public static GameKey ToggleKey { get; set; } = DefaultToggleKey;

    /// <summary>Told of a flip by the key, with the new state.</summary>
    public static Action<bool>? Toggled { get; set; }

    internal static void Apply(GameKey pressed)
    {
        if ((pressed & ToggleKey) == 0) return;
        FullScreen = !FullScreen;
        Toggled?.Invoke(FullScreen);
    }

    /// <summary>Windowed, on F11, heard by nobody; for tests, which share the process.</summary>
    public static void Reset()
    {
        FullScreen = false;
        ToggleKey = DefaultToggleKey;
        Toggled = null;
    }
}
