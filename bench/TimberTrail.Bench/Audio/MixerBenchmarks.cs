using BenchmarkDotNet.Attributes;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;

namespace TimberTrail.Bench.Audio;

/// <summary>
/// The mixer's cost for a crowded moment: 32 voices at once (effects and both tunes, mono and stereo, at
/// pitches from 0.7 to 1.6, every one resampled), per second of mixed sound, and what it allocates (nothing).
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private readonly float[] _buffer = new float[SoftwareMixer.BlockFrames * 2];
    private GameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = SpeakerScene.Playing();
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
