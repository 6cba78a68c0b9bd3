/*
 * Drives CrashReport.Run inside the test process with a game run that always throws, then checks
 * the exit code, the single line on stderr and the report file. A test first sets
 * CrashReport.Folder, and the store if it needs one, then calls Crash. That state is static, so
 * Dispose puts it back, and this assembly runs its tests one at a time.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using TimberTrail.Cli;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Tests.Cli;

/// <summary>
/// The shipped game has no error left to end a run with, so these hand the top of the program a run of their own
/// that throws what nothing below caught.
/// </summary>
public sealed class CrashReportTests : IDisposable
{
    /// <summary>
    /// The smallest scene that will load; its Name is what the report prints after "scene:".
    /// </summary>
    private sealed class Empty : ISceneBuilder
    {
        public string Name => "Meadow";
        public void Build(Scene scene) => scene.Create("tree");
    }

    private readonly string _dir = GameProcess.TempDataDir();
    /// <summary>
    /// Taken when the instance is created, before a test can swap the store, so Dispose has the
    /// earlier one to return.
    /// </summary>
    private readonly IKeyValueStore _store = Prefs.Store;
    private readonly StringWriter _stderr = new();

    public CrashReportTests() => GameLog.Sink = (_, _) => { };

    public void Dispose()
    {
        (Prefs.Store as IDisposable)?.Dispose();
        Prefs.Store = _store;
        CrashReport.Folder = null;
        CrashReport.Loop = null;
        GameLog.ResetSink();
    }

    /// <summary>
    /// Plays five frames and then throws between ticks, so the report can say "after 5 whole
    /// frames". The loop goes into CrashReport.Loop before the failure because the report takes the
    /// scene and frame count from there.
    /// </summary>
    private int Crash(string[] args) => CrashReport.Run(args, _ =>
    {
        var loop = new GameLoop(new SceneCatalog(new Empty()));
        CrashReport.Loop = loop;
        loop.Load(0);
        for (int i = 0; i < 5; i++) loop.Tick(1f / 60f);
        throw new InvalidOperationException("the bear ate the physics step");
    }, _stderr);

    [Fact]
    public void AnErrorNothingCaughtEndsInOneLineWithAReportBesideTheSavedProgress()
    {
        var store = KeyValueStore.Open(_dir);
        Prefs.Store = store;
        CrashReport.Folder = _dir;
        // A save that could not be made (its temporary's name is taken), and the half of one a killed run left.
        var blocked = Path.Combine(_dir, $"{KeyValueStore.FileName}.{Environment.ProcessId}-1.tmp");
        Directory.CreateDirectory(blocked);
        store.SetInt("stars-3", 2);
        // Frees the name so the save made on the way out can succeed. Until then the value 2 is
        // held only in memory.
        Directory.Delete(blocked);
        // Named for a different process id, so the empty *.tmp check at the end also proves that
        // another run's leftovers are cleared.
        File.WriteAllText(Path.Combine(_dir, $"{KeyValueStore.FileName}.4242-9.tmp"), "{\"stars-");

        // The folder name contains a space, which the report must put in quotes to keep it one
        // argument.
        int code = Crash(["--level", "3", "--levels", "my levels"]);

        Assert.Equal(CrashReport.CrashedExit, code);
        // Anchored at both ends, so anything else written to stderr fails the match.
        var line = Regex.Match(_stderr.ToString(),
            @"^timbertrail: the game hit an error it could not recover from; your progress is saved\. A report is in (.+)\n$");
        Assert.True(line.Success, _stderr.ToString());
        var report = line.Groups[1].Value;
        Assert.Equal(_dir, Path.GetDirectoryName(report));
        Assert.Matches(@"^crash-\d{8}-\d{6}\.txt$", Path.GetFileName(report));
        var text = File.ReadAllText(report);
        Assert.Contains("System.InvalidOperationException: the bear ate the physics step", text);
        // Accepts "unknown" as well, so the test also passes in a build that carries no commit.
        Assert.Matches(@"version: TimberTrail 0\.3\.0 \(commit ([0-9a-f]{12}(-dirty)?|unknown)\)\n", text);
        Assert.Contains("command line: timbertrail --level 3 --levels 'my levels'\n", text);
        Assert.Contains("scene: Meadow, after 5 whole frames", text);
        Assert.Matches(@"\n  fixed steps +\d+\.\d{3} +\d+\.\d{3}\n", text);

        var saved = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(_dir, KeyValueStore.FileName)));
        Assert.Equal(2, saved!["stars-3"]);
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Fact]
    public void AReportThatCannotBeWrittenStillEndsInOneLineThatSaysWhatHappened()
    {
        // A plain file where a folder is expected makes writing the report fail. The line on
        // stderr must then name the exception itself, since no report holds it.
        var notAFolder = Path.Combine(_dir, "a file");
        File.WriteAllText(notAFolder, "");
        CrashReport.Folder = notAFolder;

        int code = Crash([]);

        Assert.Equal(CrashReport.CrashedExit, code);
        var lines = _stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var only = Assert.Single(lines);
        Assert.StartsWith("timbertrail: the game hit an error it could not recover from (InvalidOperationException: the bear ate the physics step); ", only);
        Assert.Contains("No report could be written to " + notAFolder, only);
    }
}
