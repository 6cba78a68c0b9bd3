/*
 * Creates the scene's AudioManager object together with the two sources it plays through, and
 * hands it the game's clips. The sources come first because the manager receives them, with the
 * clips, in its initializer. Nothing plays from here.
 */
using TimberTrail.Game.Audio;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The audio manager with its music and log sources and every clip the road, the character and the menus play.</summary>
public static class AudioKit
{
    public static AudioManager Build(Scene scene)
    {
        var clips = GameSounds.Instance;
        var audio = scene.Create("AudioManager");
        // Only this source loops and joins the Music group; the log source keeps the defaults, on
        // a child object of its own.
        var music = audio.AddScript(new AudioSource { OutputGroup = AudioGroup.Music, Loop = true });
        var logs = scene.Create("LogSound", audio).AddScript<AudioSource>();
        return audio.AddScript(new AudioManager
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
