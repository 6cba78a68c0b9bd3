using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Platform.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tt-prefs-").FullName;
    private readonly List<string> _log = new();

    public KeyValueStoreTests() => GameLog.Sink = (level, line) => _log.Add($"{level}: {line}");

    public void Dispose()
    {
        GameLog.ResetSink();
        Directory.Delete(_dir, recursive: true);
    }

    private string PrefsPath => Path.Combine(_dir, KeyValueStore.FileName);

    [Fact]
    public void ValuesSurviveReopeningAndAbsentKeysReadAsZero()
    {
        var store = KeyValueStore.Open(_dir);
        store.SetInt("3level", 2);
        store.SetInt("levelsCompleted", 3);

        var again = KeyValueStore.Open(_dir);
        Assert.Equal(2, again.GetInt("3level"));
        Assert.True(again.HasKey("levelsCompleted"));
        Assert.False(again.HasKey("musicOn"));
        Assert.Equal(0, again.GetInt("musicOn"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void ACorruptFileIsKeptAsideNumberedAndTheGameStartsFromDefaults()
    {
        File.WriteAllText(PrefsPath, "{ \"1level\": 3, oops");
        var store = KeyValueStore.Open(_dir);
        Assert.False(store.HasKey("1level"));
        Assert.Equal("{ \"1level\": 3, oops", File.ReadAllText(PrefsPath + ".corrupt-1"));
        Assert.Single(_log, l => l.StartsWith("Warning") && l.Contains("corrupt-1"));

        File.WriteAllText(PrefsPath, "[1, 2]");
        KeyValueStore.Open(_dir);
        Assert.True(File.Exists(PrefsPath + ".corrupt-2"));
        Assert.True(File.Exists(PrefsPath + ".corrupt-1"));
    }

    [Fact]
    public void AWriteThatFailsBeforeTheRenameLeavesThePreviousFileIntact()
    {
        var store = KeyValueStore.Open(_dir);
        store.SetInt("1level", 1);
        var before = File.ReadAllText(PrefsPath);

        // A directory where the temporary file should go makes the write fail before anything is renamed.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        store.SetInt("1level", 3);

        Assert.Equal(before, File.ReadAllText(PrefsPath));
        Assert.Equal(3, store.GetInt("1level"));
        Assert.Contains(_log, l => l.StartsWith("Error") && l.Contains("Could not save"));
        Assert.Equal(1, KeyValueStore.Open(_dir).GetInt("1level"));
    }

    [Fact]
    public void AnalyticsLinesAreOneJsonObjectEach()
    {
        var sink = new JsonlAnalyticsSink(_dir);
        Analytics.Sink = sink;
        try
        {
            Analytics.CustomEvent("GameOverLevel1", new Dictionary<string, object> { ["distance"] = 23.5f });
            Analytics.CustomEvent("GameOver", new Dictionary<string, object> { ["level"] = 1 });
        }
        finally
        {
            Analytics.Sink = new AnalyticsRecorder();
        }
        var lines = File.ReadAllLines(Path.Combine(_dir, JsonlAnalyticsSink.FileName));
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("{\"event\":\"GameOverLevel1\",\"params\":{\"distance\":23.5},\"time\":\"", lines[0]);
        Assert.StartsWith("{\"event\":\"GameOver\",\"params\":{\"level\":1},\"time\":\"", lines[1]);
    }

    [Fact]
    public void AnalyticsNeverThrowsIntoTheGame()
    {
        Analytics.Sink = new ThrowingSink();
        try
        {
            Analytics.CustomEvent("GameOver", new Dictionary<string, object> { ["level"] = 7 });
        }
        finally
        {
            Analytics.Sink = new AnalyticsRecorder();
        }
        Assert.Contains(_log, l => l.Contains("GameOver") && l.Contains("not sent"));
    }

    private sealed class ThrowingSink : IAnalyticsSink
    {
        public void Send(AnalyticsEvent e) => throw new InvalidOperationException("service down");
    }
}
