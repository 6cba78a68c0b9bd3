using BenchmarkDotNet.Attributes;
using TimberTrail.Game.Content.Sounds;

namespace TimberTrail.Bench.Audio;

/// <summary>Synthesising every clip of the game as start-up does, once the code is warm; the cold figure is in the audio demo's log.</summary>
[MemoryDiagnoser]
public class SoundGenerationBenchmarks
{
    [Benchmark]
    public GameSounds GenerateEveryClip() => GameSounds.Generate();
}
