using TimberTrail.Platform.Storage;

namespace TimberTrail.Cli;

/// <summary>The last word on the player's progress when a run ends early, by an error or a signal.</summary>
internal static class ProgressFlush
{
    /// <summary>Saves are written as they happen; what one that failed left unsaved is tried once more now. Says how it went.</summary>
    public static string Describe()
    {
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
}
