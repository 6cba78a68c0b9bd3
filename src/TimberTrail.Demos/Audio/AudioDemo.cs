using System.Numerics;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Demos.Audio;

/// <summary>
/// `--demo audio`: the listening test of the sound set. Every clip plays once, one after another, with its name
/// on screen and in the log; then a few seconds of each tune. With `--record-audio` it is the whole set in one file.
/// </summary>
public sealed class AudioDemo : ISceneBuilder
{
    public string Name => "audio";

    public void Build(Scene scene)
    {
        CameraKit.Create(scene, "Main Camera", new Vector3(0, 2f, -10f));

        var speaker = scene.Create("Speaker");
        var effects = speaker.AddScript<AudioSource>();
        var music = speaker.AddScript<AudioSource>();
        music.OutputGroup = AudioGroup.Music;
        music.Loop = true;
        var canvas = UiFactory.Canvas(scene).Owner;
        var panel = WoodenPanel.Plate(scene, "NamePanel", canvas, 34f);
        panel.Rect.Anchor(new Vector2(0.5f, 0.5f));
        panel.Rect.Size = new Vector2(720, 120);
        var label = UiLabel.Build(scene, "ClipName", panel.Owner, "", 60f);
        label.Rect.Stretch(10f);
        var caption = UiLabel.Build(scene, "Caption", canvas, "Listening test of every sound", 32f);
        caption.Rect.Anchor(new Vector2(0.5f, 0.5f));
        caption.Rect.Size = new Vector2(720, 50);
        caption.Rect.AnchoredPosition = new Vector2(0, -100);
        var player = speaker.AddScript<AudioDemoPlayer>();
        player.Effects = effects;
        player.Music = music;
        player.Label = label;
        player.Sounds = GameSounds.Instance;
    }
}
