using TimberTrail.Game.Core;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Cli;

/// <summary>
/// The data folder of plays run side by side. Each play saves into a scratch folder of its own, begun as a copy of the
/// progress as it stood; its best stars then come back into the real folder by the game's own rule (the better of the
/// two, and the highest level completed), what the folder lacked is added, and its analytics are appended in level
/// order. The real folder is owned (prefs.lock) and written through the store's atomic write, so no play ever writes
/// it and a crash leaves a whole file.
/// </summary>
internal sealed class ProgressMerge : IDisposable
{
    private readonly KeyValueStore target;
    private readonly DirectoryInfo scratch;

    private ProgressMerge(string folder)
    {
        Folder = folder;
        target = KeyValueStore.Open(folder);
        scratch = Directory.CreateTempSubdirectory("timbertrail-verify-plays-");
    }

    public string Folder { get; }

    /// <summary>Into <paramref name="folder"/>, else a new temporary folder.</summary>
    public static ProgressMerge Open(string? folder) =>
        new(folder != null ? DataFolder.Resolve(folder) : Directory.CreateTempSubdirectory("timbertrail-verify-").FullName);

    /// <summary>The fresh folder one level's play saves into.</summary>
    public string PlayFolder(int level)
    {
        var dir = Directory.CreateDirectory(Path.Combine(scratch.FullName, "level-" + level)).FullName;
        var saved = Path.Combine(Folder, KeyValueStore.FileName);
        if (File.Exists(saved)) File.Copy(saved, Path.Combine(dir, KeyValueStore.FileName));
        return dir;
    }

    /// <summary>What the level's play saved, taken into the real folder.</summary>
    public void Merge(int level, string playFolder)
    {
        var played = KeyValueStore.OpenCopy(playFolder, KeyValueStore.FileName, "progress");
        Prefs.Store = target;
        var best = LevelProgress.BestStarsKey(level);
        foreach (var (key, value) in played.Entries)
        {
            if (key == best) LevelProgress.Save(level, value);
            else if (!target.HasKey(key)) target.SetInt(key, value);
        }
        var events = Path.Combine(playFolder, JsonlAnalyticsSink.FileName);
        if (!File.Exists(events)) return;
        try
        {
            using var into = new FileStream(Path.Combine(Folder, JsonlAnalyticsSink.FileName), FileMode.Append, FileAccess.Write);
            using var from = File.OpenRead(events);
            from.CopyTo(into);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // As a play's own analytics would: a folder that takes no more is said, and the plays go on.
            VerifySession.Note($"level {level}'s analytics could not be added to {Folder}: {e.Message}");
        }
    }

    public void Dispose()
    {
        target.Dispose();
        try
        {
            scratch.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            VerifySession.Note($"the plays' scratch folder {scratch.FullName} could not be removed: {e.Message}");
        }
    }
}
