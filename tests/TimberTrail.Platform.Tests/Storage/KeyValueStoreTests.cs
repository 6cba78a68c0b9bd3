/*
 * Exercises the saved-preferences store and the JSON-lines analytics sink on real files in a
 * temporary folder, mostly under trouble: damaged files, folders that refuse writes, a second copy
 * on the same folder, a failing service. The constructor routes GameLog into a list as level,
 * colon, line, which is why the assertions look for the prefixes Warning and Error. Stores opened
 * through the Open helper join a cleanup list that Dispose works through before it deletes the
 * folder. Analytics.Sink is static, so the tests that replace it put a recorder back in a finally
 * block.
 */
using System.Text;
using System.Text.Json;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Platform.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// Begins like a real preferences file but does not parse. The tests look for this exact text
    /// afterwards to show that the damaged contents were kept.
    /// </summary>
    private const string Garbage = "{ \"1level\": 3, oops";
    private readonly string _dir = Directory.CreateTempSubdirectory("tt-prefs-").FullName;
    private readonly List<string> _log = new();
    private readonly List<IDisposable> _cleanup = new();

    public KeyValueStoreTests() => GameLog.Sink = (level, line) => _log.Add($"{level}: {line}");

    public void Dispose()
    {
        GameLog.ResetSink();
        // Runs in reverse order of adding. Some tests have already disposed their stores or
        // read-only folder, so those must accept a second Dispose.
        for (int i = _cleanup.Count - 1; i >= 0; i--) _cleanup[i].Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private string PrefsPath => Path.Combine(_dir, KeyValueStore.FileName);

    private KeyValueStore Open(string? folder = null)
    {
        var store = KeyValueStore.Open(folder ?? _dir);
        _cleanup.Add(store);
        return store;
    }

    private string[] Temporaries() => Directory.GetFiles(_dir, "*.tmp");

    [Fact]
    public void ValuesSurviveReopeningAndAbsentKeysReadAsZero()
    {
        // Closed before the next Open, since a store still open on the folder would make the
        // second one read-only.
        using (var store = KeyValueStore.Open(_dir))
        {
            store.SetInt("3level", 2);
            store.SetInt("levelsCompleted", 3);
        }

        var again = Open();
        Assert.Equal(2, again.GetInt("3level"));
        Assert.True(again.HasKey("levelsCompleted"));
        Assert.False(again.HasKey("musicOn"));
        // An absent key and a stored 0 read the same here; only HasKey tells them apart.
        Assert.Equal(0, again.GetInt("musicOn"));
        Assert.Empty(Temporaries());
    }

    [Fact]
    public void ACorruptFileIsKeptAsideNumberedAndTheGameStartsFromDefaults()
    {
        File.WriteAllText(PrefsPath, Garbage);
        // Opening alone must move the damaged file aside, without any value being set. Disposing
        // at once frees the folder for the second Open.
        Open().Dispose();
        Assert.Equal(Garbage, File.ReadAllText(PrefsPath + ".corrupt-1"));
        Assert.Single(_log, l => l.StartsWith("Warning") && l.Contains("corrupt-1"));

        // This is valid JSON but an array, not an object of values, so it counts as corrupt too.
        // It gets number 2 because corrupt-1 is taken.
        File.WriteAllText(PrefsPath, "[1, 2]");
        Open();
        Assert.True(File.Exists(PrefsPath + ".corrupt-2"));
        Assert.True(File.Exists(PrefsPath + ".corrupt-1"));
    }

    /// <summary>
    /// What a damaged, odd or unwritable folder does at start: the game always gets a store, says so at most once,
    /// keeps every damaged byte (moved aside or left in place) and leaves no half-written file.
    /// </summary>
    [Theory]
    [InlineData("corrupt-1 is a folder", 0, "corrupt-2", true)]
    [InlineData("corrupt-1 is a file, corrupt-2 a folder", 0, "corrupt-3", true)]
    [InlineData("byte-order mark before good progress", 3, null, true)]
    [InlineData("prefs.json is a folder", 0, null, false)]
    [InlineData("garbage in a folder that refuses writes", 0, null, false)]
    [InlineData("the folder is a file", 0, null, false)]
    [InlineData("the folder is under a file", 0, null, false)]
    public void ADamagedOrHostileFolderNeverStopsTheGame(string fixture, int level1, string? asideAs, bool persists)
    {
        var folder = _dir;
        ReadOnlyFolder? readOnly = null;
        switch (fixture)
        {
            case "corrupt-1 is a folder":
                File.WriteAllText(PrefsPath, Garbage);
                // A folder also takes up the name, so the search for a free number must go on to
                // corrupt-2 and not stop at checking for files.
                Directory.CreateDirectory(PrefsPath + ".corrupt-1");
                break;
            case "corrupt-1 is a file, corrupt-2 a folder":
                File.WriteAllText(PrefsPath, Garbage);
                File.WriteAllText(PrefsPath + ".corrupt-1", "older damage");
                Directory.CreateDirectory(PrefsPath + ".corrupt-2");
                break;
            case "byte-order mark before good progress":
                // The assertion on the first byte makes sure that the mark really is in the file.
                // The store must read past it and not treat good progress as damage.
                File.WriteAllText(PrefsPath, "{\"1level\": 3}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
                Assert.Equal(0xEF, File.ReadAllBytes(PrefsPath)[0]);
                break;
            case "prefs.json is a folder":
                Directory.CreateDirectory(PrefsPath);
                break;
            case "garbage in a folder that refuses writes":
                File.WriteAllText(PrefsPath, Garbage);
                // The garbage is written first, because the folder refuses new entries from here
                // on. The cleanup list lifts the restriction even when an assertion fails, so that
                // the folder can be deleted.
                readOnly = new ReadOnlyFolder(_dir);
                _cleanup.Add(readOnly);
                if (!readOnly.Works) return; // nothing on this machine can make a folder refuse root
                break;
            case "the folder is a file":
                folder = Path.Combine(_dir, "plain-file");
                File.WriteAllText(folder, "not a folder");
                break;
            case "the folder is under a file":
                File.WriteAllText(Path.Combine(_dir, "plain-file"), "not a folder");
                // The parent of this path is a file, so the folder cannot be created at all.
                folder = Path.Combine(_dir, "plain-file", "timbertrail");
                break;
        }
        // Read before Open, which may move the file aside. Of the cases that cannot persist, only
        // the read-only folder has a file here; the others leave this null and skip the byte
        // comparison below.
        var before = File.Exists(PrefsPath) ? File.ReadAllBytes(PrefsPath) : null;

        var store = Open(folder);
        Assert.Equal(level1, store.GetInt("1level"));
        Assert.Equal(persists, store.Persists);
        Assert.True(_log.Count(l => l.StartsWith("Warning")) <= 1, string.Join("\n", _log));
        if (asideAs != null)
        {
            Assert.Equal(Garbage, File.ReadAllText($"{PrefsPath}.{asideAs}"));
            Assert.Single(_log, l => l.StartsWith("Warning") && l.Contains(asideAs));
        }
        else if (level1 == 0)
        {
            // Nothing was moved aside and no progress was read, so the player's log must say why
            // in one line. The byte-order mark case has level1 = 3 and nothing to report, so it
            // skips this.
            Assert.Single(_log, l => l.StartsWith("Warning") || l.StartsWith("Error"));
        }

        store.SetInt("2level", 1);
        // Reads the file itself while the store is still open, so SetInt must have written it
        // without waiting for Dispose.
        if (persists)
            Assert.Equal(1, JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PrefsPath))!["2level"]);
        else if (before != null)
            Assert.Equal(before, File.ReadAllBytes(PrefsPath)); // the damaged file is never overwritten
        // A store that cannot persist still keeps values in memory, so the running game sees what
        // it set.
        Assert.Equal(1, store.GetInt("2level"));
        Assert.DoesNotContain(_log, l => l.StartsWith("Error"));
        readOnly?.Dispose();
        Assert.Empty(Temporaries());
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderReadsTheProgressSaysSoOnceAndWritesNothing()
    {
        var owner = Open();
        owner.SetInt("1level", 2);
        var before = File.ReadAllText(PrefsPath);

        // The owner is still open, which is what makes this store a reader only.
        var second = Open();
        Assert.False(second.Persists);
        Assert.Equal(2, second.GetInt("1level"));
        Assert.Single(_log, l => l.StartsWith("Warning") && l.Contains("Another TimberTrail"));
        second.SetInt("1level", 1);
        second.SetInt("5level", 3);
        Assert.Equal(before, File.ReadAllText(PrefsPath));

        owner.SetInt("2level", 3); // the owner's saves all land
        owner.Dispose();
        second.Dispose();
        var next = Open();
        Assert.True(next.Persists);
        // The 2 and 3 come from the owner. The second copy's 1 and its "5level" lived only in its
        // memory, so the last key reads 0.
        Assert.Equal((2, 3, 0), (next.GetInt("1level"), next.GetInt("2level"), next.GetInt("5level")));
        Assert.Single(_log, l => l.StartsWith("Warning"));
        Assert.DoesNotContain(_log, l => l.StartsWith("Error"));
    }

    [Fact]
    public void EveryWriteUsesItsOwnTemporaryAndAKilledWritersLeftoverIsCleared()
    {
        File.WriteAllText(PrefsPath + ".4242-7.tmp", "{\"1level\": 3"); // a copy killed mid-write
        // No value has been set when the next check runs, so opening itself must clear the
        // leftover.
        var store = Open();
        Assert.Empty(Temporaries());
        for (int i = 1; i <= 50; i++) store.SetInt("levelsCompleted", i);
        Assert.Empty(Temporaries());
        Assert.DoesNotContain(_log, l => l.StartsWith("Error"));
        store.Dispose();
        Assert.Equal(50, Open().GetInt("levelsCompleted"));
    }

    [Fact]
    public void AWriteThatFailsBeforeTheRenameLeavesThePreviousFileIntact()
    {
        var store = Open();
        store.SetInt("1level", 1);
        var before = File.ReadAllText(PrefsPath);

        // A folder that refuses new entries makes the write fail before anything is renamed.
        using (var readOnly = new ReadOnlyFolder(_dir))
        {
            if (!readOnly.Works) return;
            // The failed save must not throw into the caller; it shows up only as a logged error.
            store.SetInt("1level", 3);
        }

        Assert.Equal(before, File.ReadAllText(PrefsPath));
        // Memory and disk now differ: the store answers 3 while the file holds 1. The reopening
        // below still reads 1, although the folder accepts writes again by then, so Dispose does
        // not retry the save.
        Assert.Equal(3, store.GetInt("1level"));
        Assert.Contains(_log, l => l.StartsWith("Error") && l.Contains("Could not save"));
        Assert.Empty(Temporaries());
        store.Dispose();
        Assert.Equal(1, Open().GetInt("1level"));
    }

    [Fact]
    public void AnalyticsLinesAreOneJsonObjectEachWithoutAByteOrderMark()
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
        var path = Path.Combine(_dir, JsonlAnalyticsSink.FileName);
        // A UTF-8 byte-order mark would put 0xEF here, ahead of the brace.
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        // The comparison stops where the timestamp begins, since that varies from run to run. Up
        // to there the property order and the number format, 23.5 for the float, are fixed.
        Assert.StartsWith("{\"event\":\"GameOverLevel1\",\"params\":{\"distance\":23.5},\"time\":\"", lines[0]);
        Assert.StartsWith("{\"event\":\"GameOver\",\"params\":{\"level\":1},\"time\":\"", lines[1]);
    }

    [Fact]
    public void AnOldAnalyticsFileWithAByteOrderMarkKeepsItsLinesAndEveryLineParses()
    {
        var path = Path.Combine(_dir, JsonlAnalyticsSink.FileName);
        File.WriteAllText(path, "{\"event\":\"Old\",\"params\":{},\"time\":\"2026-01-01T00:00:00Z\"}\n", new UTF8Encoding(true));

        var sink = new JsonlAnalyticsSink(_dir);
        sink.Send(new AnalyticsEvent("New", new Dictionary<string, object> { ["level"] = 2 }, DateTime.UtcNow));

        var bytes = File.ReadAllBytes(path);
        // The old file began with the mark, so the sink must have removed it rather than just
        // appended its line.
        Assert.Equal((byte)'{', bytes[0]);
        // Decodes the raw bytes because the File text readers drop a mark silently, while
        // GetString keeps it and the first line would then fail to parse.
        var lines = Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(new[] { "Old", "New" }, lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
        Assert.Empty(Temporaries());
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
        // CustomEvent must swallow the sink's exception and name the lost event in the log.
        Assert.Contains(_log, l => l.Contains("GameOver") && l.Contains("not sent"));

        // The lock name is used as a plain file here, so a folder beneath it cannot be made.
        // Constructor and Send together must log one line and not throw.
        var underAFile = Path.Combine(_dir, KeyValueStore.LockName, "analytics");
        File.WriteAllText(Path.Combine(_dir, KeyValueStore.LockName), "");
        var sink = new JsonlAnalyticsSink(underAFile);
        sink.Send(new AnalyticsEvent("GameOver", new Dictionary<string, object>(), DateTime.UtcNow));
        Assert.Single(_log, l => l.Contains("Analytics could not be written"));
    }

    private sealed class ThrowingSink : IAnalyticsSink
    {
        public void Send(AnalyticsEvent e) => throw new InvalidOperationException("service down");
    }
}
