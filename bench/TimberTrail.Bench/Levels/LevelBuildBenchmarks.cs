using BenchmarkDotNet.Attributes;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Bench.Levels;

/// <summary>
/// What the first activation of a level group costs: reading and checking its file, and building its objects.
/// Target: well under 30 ms for the whole, so switching a level on never shows as a hitch.
/// Run: dotnet run -c Release --project bench/TimberTrail.Bench -- --filter '*LevelBuildBenchmarks*'
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelBuildBenchmarks
{
    private byte[] _file = null!;
    private LevelDefinition _level = null!;

    [Params(1)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _file = File.ReadAllBytes(LevelFiles.LevelPath(Level));
        _level = Check();
    }

    [Benchmark]
    public LevelDefinition Check() => LevelLoader.Parse(LevelFiles.LevelFileName(Level), _file, LevelKindRegistry.Default).Level!;

    [Benchmark]
    public Scene Build()
    {
        var scene = new Scene("bench");
        CollisionLayers.Apply(scene.Physics.Layers);
        LevelBuilder.Build(_level, scene.Create("Level " + Level));
        scene.Unload();
        return scene;
    }

    [Benchmark]
    public Scene CheckAndBuild()
    {
        _level = Check();
        return Build();
    }
}
