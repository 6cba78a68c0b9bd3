using TimberTrail.Game.Audio;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Road;

/// <summary>
/// What drawing needs in a scene: the log pool with its three templates, the debris manager, the drawing script with
/// its orientation object, and the audio manager whose clips the road and the character play.
/// </summary>
public static class RoadKit
{
    public static Draw Build(Scene scene)
    {
        BuildAudio(scene);
        scene.Create("Pooler").AddScript(new Pooler { logBasic = LogTemplates.Basic(), logFirst = LogTemplates.First(), logHelper = LogTemplates.Helper() });
        scene.Create("LogPartManager").AddScript(new LogPartManager { logParts = LogDebris.Template() });
        // Finger-drawn logs take this object's rotation: none, so a log lies across the run and its up is world up.
        var road = scene.Create("road");
        return scene.Create("Draw").AddScript(new Draw { road = road, roadHelp = LogTemplates.Helper() });
    }

    private static void BuildAudio(Scene scene)
    {
        var clips = GameSounds.Instance;
        var audio = scene.Create("AudioManager");
        var music = audio.AddScript(new AudioSource { OutputGroup = AudioGroup.Music, Loop = true });
        var logs = scene.Create("LogSound", audio).AddScript<AudioSource>();
        audio.AddScript(new AudioManager
        {
            musicAsource = music,
            logAsource = logs,
            playerHits = clips.PlayerHits,
            coinCollect = clips.CoinCollect,
            woodBreak = clips.WoodBreak,
            plateBreak = clips.PlateBreak,
            playTune1 = clips.PlayTune1,
            playTune2 = clips.PlayTune2,
            winTune = clips.WinTune,
            loseTune = clips.LoseTune,
            logCreated = clips.LogCreated,
            rollingStone = clips.RollingStone,
        });
    }
}
