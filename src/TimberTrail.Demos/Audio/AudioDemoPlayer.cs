using System.Collections;
using System.Globalization;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Demos.Audio;

/// <summary>Plays the sound set in order: each clip once with a short pause after it, then a taste of each tune.</summary>
public sealed class AudioDemoPlayer : Script
{
    /// <summary>Silence between clips, so each one can be heard (and measured) on its own.</summary>
    public const float Gap = 0.4f;

    /// <summary>How much of each tune is played.</summary>
    public const float TuneTaste = 6f;

    public AudioSource Effects = null!;
    public AudioSource Music = null!;
    public Text Label = null!;
    public GameSounds Sounds = null!;

    /// <summary>Seconds the whole listening test takes; a recording of it is this long.</summary>
    public static float TotalSeconds(GameSounds sounds)
    {
        float total = 0f;
        foreach (var clip in sounds.All) total += PlayTime(clip) + Gap;
        return total;
    }

    protected override void FirstFrame() => StartRoutine(PlayAll());

    private IEnumerator PlayAll()
    {
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"audio demo: {Sounds.All.Count} clips, {(Sounds.FromCache ? "read from the cache" : "synthesised")} in {Sounds.ReadyMilliseconds:F0} ms"));
        foreach (var clip in Sounds.All)
        {
            Show(clip);
            if (IsTune(clip))
            {
                Music.Clip = clip;
                Music.Play();
            }
            else Effects.PlayOneShot(clip);
            yield return new WaitForRealSeconds(PlayTime(clip));
            Music.Stop();
            yield return new WaitForRealSeconds(Gap);
        }
        Label.Value = "";
        GameLog.Info("audio demo: done");
    }

    private void Show(AudioClip clip)
    {
        Label.Value = clip.Name;
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"audio demo: {clip.Name} ({clip.Length:F2} s{(IsTune(clip) ? ", looping tune" : "")})"));
    }

    private static bool IsTune(AudioClip clip) => clip.Name is SoundNames.LevelTune1 or SoundNames.LevelTune2;

    private static float PlayTime(AudioClip clip) => IsTune(clip) ? TuneTaste : clip.Length;
}
