using BenchmarkDotNet.Attributes;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Host;

namespace TimberTrail.Bench.Levels;

/// <summary>
/// What the first activation of a level group costs: checking its file, and a scene load that reads, checks and
/// builds it beside the game's template table. Target: well under 30 ms, so switching a level on never shows as a
/// hitch. The steady measure "levels" reports the build alone.
/// Run: dotnet run -c Release --project bench/TimberTrail.Bench -- --filter '*LevelBuildBenchmarks*'
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelBuildBenchmarks
{
    private byte[] _file = null!;
    private GameLoop _loop = null!;

    [Params(1, 2, 3)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _file = File.ReadAllBytes(LevelFiles.LevelPath(Level));
        _loop = new GameLoop(new SceneCatalog(new LevelBuildScene(LevelFiles.LevelPath(Level))));
    }

    [Benchmark]
    public LevelDefinition Check() => LevelLoader.Parse(LevelFiles.LevelFileName(Level), _file, LevelKindRegistry.Default).Level!;

    [Benchmark]
    public void LoadAndBuild() => _loop.Load(0);
}
