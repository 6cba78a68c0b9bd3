using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// How every log-breaking detector breaks a log: a wood-break sound unless this detector sounded less than
/// <see cref="SoundInterval"/> ago, debris from the log's place, and the log out of the road.
/// </summary>
public static class LogBreaking
{
    public const float SoundInterval = 0.55f;

    /// <summary>Plays one of <paramref name="clips"/> if the detector's <paramref name="hitTime"/> has passed, and moves it on.</summary>
    public static void Sound(ref float hitTime, AudioSource? source, AudioClip[]? clips)
    {
        float now = GameTime.Time;
        if (now <= hitTime) return;
        if (source != null && clips is { Length: > 0 }) ExtensionMethods.RandomSoundFromArray(source, clips);
        hitTime = now + SoundInterval;
    }

    public static void Break(ref float hitTime, AudioSource? source, LogPartManager? logManager, SceneObject log)
    {
        Sound(ref hitTime, source, AudioManager.Instance?.WoodBreak);
        logManager?.GiveLog(log);
        log.GetComponent<ILog>()?.Broke();
    }
}
