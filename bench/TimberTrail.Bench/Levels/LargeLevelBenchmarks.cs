using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Host;

namespace TimberTrail.Bench.Levels;

/// <summary>
/// A level of as many entries as a level may have: coins in a row with ids and one zone that names them all. Its
/// check; the check of the same level whose zone names as many ids that no entry has (every one an error worth its
/// nearest names until the errors stop); and a scene load that reads, checks and builds it. Target: the checks
/// well under 100 ms, the build under a second; nothing grows faster than the file.
/// Run: dotnet run -c Release --project bench/TimberTrail.Bench -- --filter '*LargeLevelBenchmarks*' --inProcess
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LargeLevelBenchmarks
{
    private byte[] _sound = null!, _unknownIds = null!;
    private string _path = null!;
    private GameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _sound = Encoding.UTF8.GetBytes(Level(LevelParser.MaxEntries - 1, "c"));
        _unknownIds = Encoding.UTF8.GetBytes(Level(LevelParser.MaxEntries - 1, "x"));
        _path = Path.Combine(Path.GetTempPath(), $"timbertrail-large-level-{Guid.NewGuid():N}.json");
        File.WriteAllBytes(_path, _sound);
        _loop = new GameLoop(new SceneCatalog(new LevelBuildScene(_path)));
    }

    [GlobalCleanup]
    public void Cleanup() => File.Delete(_path);

    [Benchmark]
    public bool Check() => LevelLoader.Parse("large.json", _sound, LevelKindRegistry.Default).Ok;

    [Benchmark]
    public int CheckUnknownIds() => LevelLoader.Parse("large.json", _unknownIds, LevelKindRegistry.Default).Errors.Count;

    [Benchmark]
    public void LoadAndBuild() => _loop.Load(0);

    /// <summary>A level of <paramref name="coins"/> coins "c0", "c1", … and a zone listing "{prefix}0", "{prefix}1", ….</summary>
    public static string Level(int coins, string prefix)
    {
        var text = new StringBuilder("{ \"name\": \"Large\", \"length\": 5000, \"start\": [0, 0], \"middle\": [10, 0], \"entries\": [\n");
        for (int i = 0; i < coins; i++)
            text.Append(CultureInfo.InvariantCulture, $"{{ \"kind\": \"coin\", \"id\": \"c{i}\", \"position\": [{i * 0.4f}, 2] }},\n");
        text.Append("{ \"kind\": \"activateStuff\", \"position\": [5, 0], \"stuff\": [");
        for (int i = 0; i < coins; i++) text.Append(i > 0 ? ", " : "").Append(CultureInfo.InvariantCulture, $"\"{prefix}{i}\"");
        return text.Append("] }\n] }\n").ToString();
    }
}
