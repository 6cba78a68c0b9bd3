using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Rendering.Particles;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Core;

/// <summary>
/// The player's settings, kept in settings.json beside the saves (the host points <see cref="Store"/> at it, tests at
/// memory). Every value is read through here with its default and its range, so a hand-edited file with a wild
/// number plays as the nearest sensible setting. The music and sound switches stay in prefs.json as they always were;
/// the volumes here are what a switch that is on plays at.
/// </summary>
public static class SettingsStore
{
    public const int FullVolume = 100;
    public const int MinUiScale = 75, MaxUiScale = 200, UiScaleStep = 25;
    /// <summary>The game time of a level played at relaxed speed.</summary>
    public const float RelaxedPace = 0.8f;
    /// <summary>The share of particles reduced motion keeps.</summary>
    public const float ReducedParticles = 0.3f;

    public const GameKey DefaultPauseKey = GameKey.P;
    public const GameKey DefaultRestartKey = GameKey.R;

    /// <summary>What the menus walk and press with; a binding to one of them would take it from the menus.</summary>
    public const GameKey ReservedKeys = GameKey.Left | GameKey.Right | GameKey.Up | GameKey.Down | GameKey.Return | GameKey.Space | GameKey.Escape | GameKey.F3
        // The replay viewer's keys and the panels' watch and hint keys.
        | GameKey.W | GameKey.H | GameKey.One | GameKey.Two | GameKey.Three | GameKey.Four | GameKey.Period;

    public static IKeyValueStore Store { get; set; } = new MemoryKeyValueStore();

    public static int MusicVolume
    {
        get => Percent(SettingsKeys.MusicVolume, FullVolume, 0, FullVolume);
        set => Store.SetInt(SettingsKeys.MusicVolume, Math.Clamp(value, 0, FullVolume));
    }

    public static int SoundVolume
    {
        get => Percent(SettingsKeys.SoundVolume, FullVolume, 0, FullVolume);
        set => Store.SetInt(SettingsKeys.SoundVolume, Math.Clamp(value, 0, FullVolume));
    }

    public static bool FullScreen
    {
        get => Flag(SettingsKeys.FullScreen);
        set => SetFlag(SettingsKeys.FullScreen, value);
    }

    /// <summary>In per cent, a multiple of <see cref="UiScaleStep"/> from 75 to 200.</summary>
    public static int UiScale
    {
        get => Percent(SettingsKeys.UiScale, 100, MinUiScale, MaxUiScale);
        set => Store.SetInt(SettingsKeys.UiScale, Math.Clamp(value, MinUiScale, MaxUiScale));
    }

    public static bool ReducedMotion
    {
        get => Flag(SettingsKeys.ReducedMotion);
        set => SetFlag(SettingsKeys.ReducedMotion, value);
    }

    public static bool HazardCues
    {
        get => Flag(SettingsKeys.HazardCues);
        set => SetFlag(SettingsKeys.HazardCues, value);
    }

    public static bool RelaxedSpeed
    {
        get => Flag(SettingsKeys.RelaxedSpeed);
        set => SetFlag(SettingsKeys.RelaxedSpeed, value);
    }

    /// <summary>The previous attempt's road shows as a ghost on the next; on unless turned off.</summary>
    public static bool GhostRoad
    {
        get => !Store.HasKey(SettingsKeys.GhostRoad) || Flag(SettingsKeys.GhostRoad);
        set => SetFlag(SettingsKeys.GhostRoad, value);
    }

    /// <summary>Not a choice on the settings board, but kept with them: progress in prefs.json has only the game's own keys.</summary>
    public static bool AllStarsCelebrated
    {
        get => Flag(SettingsKeys.AllStarsCelebrated);
        set => SetFlag(SettingsKeys.AllStarsCelebrated, value);
    }

    public static GameKey PauseKey => Key(SettingsKeys.PauseKey, DefaultPauseKey);

    public static GameKey RestartKey => Key(SettingsKeys.RestartKey, DefaultRestartKey);

    public static GameKey FullScreenKey => Key(SettingsKeys.FullScreenKey, DisplayMode.DefaultToggleKey);

    /// <summary>A single key the menus do not need; anything else is refused and the binding stays.</summary>
    public static bool Bindable(GameKey key) => key != GameKey.None && (key & (key - 1)) == 0 && (key & ReservedKeys) == 0;

    /// <summary>
    /// Binds <paramref name="key"/> to the action kept under <paramref name="action"/>; an action that had it already
    /// takes the old key of this one, so no key ever does two things. False when the key cannot be bound.
    /// </summary>
    public static bool Bind(string action, GameKey key)
    {
        if (!Bindable(key)) return false;
        var old = KeyOf(action);
        foreach (var other in BoundActions)
            if (other != action && KeyOf(other) == key) Store.SetInt(other, BitOf(old));
        Store.SetInt(action, BitOf(key));
        Apply();
        return true;
    }

    public static GameKey KeyOf(string action) => action switch
    {
        SettingsKeys.PauseKey => PauseKey,
        SettingsKeys.RestartKey => RestartKey,
        SettingsKeys.FullScreenKey => FullScreenKey,
        _ => throw new ArgumentException($"'{action}' is not a bindable action.", nameof(action)),
    };

    public static readonly string[] BoundActions = [SettingsKeys.PauseKey, SettingsKeys.RestartKey, SettingsKeys.FullScreenKey];

    /// <summary>
    /// Hands the settings the platform looks after to it: the window's full screen and its key, the UI scale. The
    /// full screen key's flips come back here to be kept.
    /// </summary>
    public static void Apply()
    {
        DisplayMode.FullScreen = FullScreen;
        DisplayMode.ToggleKey = FullScreenKey;
        DisplayMode.Toggled = static on => FullScreen = on;
        Canvas.UiScale = UiScale / 100f;
        ParticleEmitter.Density = ReducedMotion ? ReducedParticles : 1f;
    }

    /// <summary>A fresh memory store, its defaults handed on; for tests, which share the process.</summary>
    public static void Reset()
    {
        Store = new MemoryKeyValueStore();
        Apply();
    }

    private static int Percent(string key, int fallback, int min, int max) =>
        Store.HasKey(key) ? Math.Clamp(Store.GetInt(key), min, max) : fallback;

    private static bool Flag(string key) => Store.GetInt(key) != 0;

    private static void SetFlag(string key, bool on) => Store.SetInt(key, on ? 1 : 0);

    private static GameKey Key(string key, GameKey fallback)
    {
        if (!Store.HasKey(key)) return fallback;
        int bit = Store.GetInt(key);
        if (bit is < 0 or >= 64) return fallback;
        var k = (GameKey)(1UL << bit);
        return Bindable(k) && Enum.IsDefined(k) ? k : fallback;
    }

    /// <summary>A key is kept by its bit, which never moves: keys are only ever added at the enum's end.</summary>
    private static int BitOf(GameKey key) => System.Numerics.BitOperations.TrailingZeroCount((ulong)key);
}
