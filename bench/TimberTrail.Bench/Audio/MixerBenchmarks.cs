using BenchmarkDotNet.Attributes;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Bench.Audio;

/// <summary>
/// The mixer's cost for a crowded moment: 32 voices at once (effects and both tunes, mono and stereo, at
/// pitches from 0.7 to 1.6, every one resampled), per second of mixed sound, and what it allocates (nothing).
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    public const int Voices = 32;

    private sealed class SpeakerScene : ISceneBuilder
    {
        public string Name => "Speakers";

        public void Build(Scene scene)
        {
            var sounds = GameSounds.Instance;
            for (int i = 0; i < Voices; i++)
            {
                var source = scene.Create("Speaker " + i).AddScript<AudioSource>();
                source.Clip = sounds.All[i % sounds.All.Count];
                source.Loop = true;
                source.Pitch = 0.7f + 0.9f * i / (Voices - 1);
                source.Volume = 0.1f;
                source.OutputGroup = i % 4 == 0 ? AudioGroup.Music : AudioGroup.Sounds;
            }
        }
    }

    private readonly float[] _buffer = new float[SoftwareMixer.BlockFrames * 2];
    private GameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new GameLoop(new SceneCatalog(new SpeakerScene()));
        _loop.Load(0);
        foreach (var source in _loop.Scene!.FindAll<AudioSource>()) source.Play();
        // A volume change under way, so the group ramps are part of the cost.
        _loop.Audio.Groups.SetFloat(AudioMixer.VolumeSounds, -6f);
    }

    /// <summary>One second of sound, in the buffers the sound card asks for.</summary>
    [Benchmark]
    public void MixOneSecondOf32Voices()
    {
        for (int mixed = 0; mixed < AudioClip.SampleRate; mixed += SoftwareMixer.BlockFrames) _loop.Audio.Render(_buffer);
    }

    /// <summary>One buffer, as the sound card asks for it: this must allocate nothing.</summary>
    [Benchmark]
    public void MixOneBuffer() => _loop.Audio.Render(_buffer);
}
