using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Bench.Audio;

/// <summary>
/// A crowded moment for the mixer: 32 sources at once, effects and both tunes, mono and stereo, looping at
/// pitches from 0.7 to 1.6 so every voice is resampled, a quarter of them in the music group.
/// </summary>
internal sealed class SpeakerScene : ISceneBuilder
{
    public const int Voices = 32;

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

    /// <summary>A loop over the scene with every source playing.</summary>
    public static GameLoop Playing()
    {
        var loop = new GameLoop(new SceneCatalog(new SpeakerScene()));
        loop.Load(0);
        foreach (var source in loop.Scene!.FindAll<AudioSource>()) source.Play();
        return loop;
    }
}
