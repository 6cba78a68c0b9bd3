using TimberTrail.Platform.Storage;

namespace TimberTrail.Cli;

/// <summary>The last word on the player's progress when a run ends early, by an error or a signal.</summary>
internal static class ProgressFlush
{
    /// <summary>
    /// Saves are written as they happen; what one that failed left unsaved is tried once more now, the settings' too.
    /// Says how the progress went.
    /// </summary>
    public static string Describe()
    {
        FlushSettings();
        if (Prefs.Store is not KeyValueStore store || !store.Persists) return "this run's progress was not being saved";
        const string UpToTheLastSave = "your progress up to the last save is kept";
        try
        {
            return store.Flush() ? "your progress is saved" : UpToTheLastSave;
        }
        catch (Exception)
        {
            return UpToTheLastSave;
        }
    }

    /// <summary>The settings are the player's too, but the last word has none for them: a failure here stays quiet.</summary>
    private static void FlushSettings()
    {
        try
        {
            if (Game.Core.SettingsStore.Store is KeyValueStore settings) settings.Flush();
        }
        catch (Exception)
        {
            // The progress's own flush says what the player needs to hear.
        }
    }
}
