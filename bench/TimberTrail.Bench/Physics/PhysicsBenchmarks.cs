using System.Numerics;
using BenchmarkDotNet.Attributes;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Bench.Physics;

/// <summary>
/// The log pool cycling through the world, and the queries the game makes every frame, in the busy world.
/// Run: dotnet run -c Release --project bench/TimberTrail.Bench -- --filter '*PhysicsBenchmarks*'
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsBenchmarks
{
    private const int Queries = 1000;

    private BenchWorld _world = null!;
    private readonly Collider[] _overlaps = new Collider[32];

    [GlobalSetup]
    public void Setup()
    {
        _world = new BenchWorld(substeps: 4);
        for (int i = 0; i < 600; i++) _world.Step();
        for (int i = 0; i < 5; i++) PoolCycle();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Physics.Dispose();

    /// <summary>All 170 pooled logs placed and switched on, then switched off again (no step in between).</summary>
    [Benchmark]
    public void PoolCycle()
    {
        var logs = _world.Logs;
        for (int i = 0; i < logs.Count; i++)
        {
            logs[i].Position = new Vector3(i * 0.25f - 20f, 3f, 0f);
            logs[i].SetActive(true);
        }
        for (int i = 0; i < logs.Count; i++) logs[i].SetActive(false);
    }

    /// <summary>Per ray, against every layer of the busy world.</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int Raycast()
    {
        int hits = 0;
        for (int i = 0; i < Queries; i++)
        {
            var origin = new Vector3(i * 0.08f - 40f, 10f, -15f);
            if (_world.Physics.Raycast(origin, new Vector3(0.1f, -0.6f, 1f), 40f, Layers.All, out _)) hits++;
        }
        return hits;
    }

    /// <summary>Per sphere overlap of the spawner's size, among crates and paddles.</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int OverlapSphere()
    {
        int found = 0;
        for (int i = 0; i < Queries; i++)
            found += _world.Physics.OverlapSphere(new Vector3(i * 0.08f - 40f, 0.5f, 0f), 0.6f, Layers.All, _overlaps);
        return found;
    }
}
