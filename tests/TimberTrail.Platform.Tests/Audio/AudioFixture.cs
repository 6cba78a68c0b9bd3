using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Audio;

/// <summary>A scene with audio sources and flat clips whose levels add up plainly, so a mix can be read by value.</summary>
public sealed class AudioFixture
{
    public AudioFixture(int sources = 2)
    {
        var list = new List<AudioSource>();
        Test = new TestScene(scene =>
        {
            for (int i = 0; i < sources; i++) list.Add(scene.Create("source" + i).AddScript<AudioSource>());
        });
        Sources = list;
    }

    public TestScene Test { get; }
    public IReadOnlyList<AudioSource> Sources { get; }
    public AudioSystem Audio => Test.Loop.Audio;

    public static AudioClip Flat(float level, float seconds, string name = "flat") =>
        new(name, Enumerable.Repeat(level, (int)(seconds * AudioClip.SampleRate)).ToArray());

    /// <summary>Mixes <paramref name="frames"/> frames directly, without ticking the loop; returns the left channel.</summary>
    public float[] Mix(int frames)
    {
        var stereo = new float[frames * 2];
        Audio.Render(stereo);
        var left = new float[frames];
        for (int i = 0; i < frames; i++) left[i] = stereo[i * 2];
        return left;
    }
}
