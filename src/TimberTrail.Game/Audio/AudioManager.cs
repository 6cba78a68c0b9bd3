using TimberTrail.Game.Core;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Audio;

/// <summary>
/// Holds the clips the game shares and the music source: a level tune at the start, the win and lose jingles,
/// and the log-placing sound, which limits itself so a stroke placing a log every frame does not rattle.
/// </summary>
public sealed class AudioManager : Script
{
    public const float LogSoundInterval = 0.15f;

    private static AudioManager? instance;

    public static AudioManager? Instance => SingletonLookup.Resolve(ref instance);

    public AudioClip[] playerHits = Array.Empty<AudioClip>();
    public AudioClip[] coinCollect = Array.Empty<AudioClip>();
    public AudioClip[] woodBreak = Array.Empty<AudioClip>();
    public AudioClip[] plateBreak = Array.Empty<AudioClip>();
    public AudioClip? playTune1, playTune2;
    public AudioClip? winTune, loseTune;
    public AudioClip? logCreated;
    public AudioClip? rollingStone;
    public AudioSource musicAsource = null!;
    public AudioSource logAsource = null!;

    private float logTime;

    public AudioClip[] PlayerHits => playerHits;
    public AudioClip[] CoinCollect => coinCollect;
    public AudioClip[] WoodBreak => woodBreak;
    public AudioClip[] PlateBreak => plateBreak;
    public AudioClip? RollingStone => rollingStone;

    protected override void Created() => EventManager.Instance!.AddListener(EventTypes.LevelStarted, PlayTune);

    public void PlayTune(SceneObject? obj)
    {
        // The first level always opens with the same tune; later ones pick either with equal chance.
        var tune = LevelController.CurLevel == 1 || GameRandom.Range(0, 2) == 1 ? playTune1 : playTune2;
        musicAsource.Clip = tune;
        musicAsource.Play();
    }

    public void PlayWinTune() => PlayJingle(winTune);

    public void PlayLoseTune() => PlayJingle(loseTune);

    private void PlayJingle(AudioClip? jingle)
    {
        musicAsource.Stop();
        if (jingle != null) musicAsource.PlayOneShot(jingle);
    }

    public void PlayLogCreated()
    {
        float now = GameTime.Time;
        if (now <= logTime) return;
        if (logCreated != null) logAsource.PlayOneShot(logCreated);
        logTime = now + LogSoundInterval;
    }
}
