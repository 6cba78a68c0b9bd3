using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Tests.Content.Levels;

/// <summary>
/// Points the game at a temporary level folder (as --levels does) and collects the log; undoes both, and the load
/// report, when disposed.
/// </summary>
public sealed class LevelFolderScope : IDisposable
{
    public LevelFolderScope()
    {
        Folder = Path.Combine(Path.GetTempPath(), "timbertrail-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        LevelFiles.FolderOverride = Folder;
        GameLog.Sink = (level, line) => { lock (Log) Log.Add((level, line)); };
    }

    public string Folder { get; }
    public List<(LogLevel level, string line)> Log { get; } = new();

    public void Write(string name, string text) => File.WriteAllText(Path.Combine(Folder, name), text);

    public void Dispose()
    {
        LevelFiles.FolderOverride = null;
        LevelLoadReport.Clear();
        GameLog.ResetSink();
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
