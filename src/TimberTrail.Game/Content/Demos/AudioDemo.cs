using System.Numerics;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Demos;

/// <summary>
/// `--demo audio`: the listening test of the sound set. Every clip plays once, one after another, with its name
/// on screen and in the log; then a few seconds of each tune. With `--record-audio` it is the whole set in one file.
/// </summary>
public sealed class AudioDemo : ISceneBuilder
{
    public string Name => "audio";

    public void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.Tag = Tags.MainCamera;
        cam.LocalPosition = new Vector3(0, 2f, -10f);
        cam.AddScript<Camera>();

        var speaker = scene.Create("Speaker");
        var effects = speaker.AddScript<AudioSource>();
        var music = speaker.AddScript<AudioSource>();
        music.OutputGroup = AudioGroup.Music;
        music.Loop = true;
        var label = scene.Create("Clip Name").AddScript<Text>();
        var player = speaker.AddScript<AudioDemoPlayer>();
        player.Effects = effects;
        player.Music = music;
        player.Label = label;
        player.Sounds = GameSounds.Instance;
    }
}
