using BenchmarkDotNet.Attributes;

namespace TimberTrail.Bench.Physics;

/// <summary>
/// One fixed step of a world of 300 moving bodies (half kinematic, half dynamic) over 200 static ones, after a
/// ten-second warm-up so contact capacity has reached its peak.
/// Run: dotnet run -c Release --project bench/TimberTrail.Bench -- --filter '*PhysicsStepBenchmarks*'
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmarks
{
    private BenchWorld _world = null!;

    [Params(1, 4)]
    public int Substeps { get; set; }

    /// <summary>Off: every crate stays awake, the worst case of a level where everything is on the move.</summary>
    [Params(true, false)]
    public bool Sleeping { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new BenchWorld(Substeps);
        _world.Physics.Native.AllowDeactivation = Sleeping;
        for (int i = 0; i < 600; i++) _world.Step();
        Console.WriteLine($"// awake crates after warm-up: {_world.AwakeCrates} of {BenchWorld.Dynamic}");
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Physics.Dispose();

    [Benchmark]
    public void Step() => _world.Step();
}
