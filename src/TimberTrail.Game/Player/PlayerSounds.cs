/*
 * Picks random clips from the AudioManager's lists and plays them through this object's own
 * AudioSource, on request or when PlayerDied fires.
 */
using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Player;

/// <summary>The character's hit and coin sounds, each a random clip of the shared lists played over the rest.</summary>
public sealed class PlayerSounds : Script
{
    private static PlayerSounds? instance;

    public static PlayerSounds? Instance => SingletonLookup.Resolve(ref instance);

    /// <summary>
    /// Both fields stay null until FirstFrame, so neither play method may be called earlier.
    /// </summary>
    private AudioSource aSource = null!;
    private AudioManager am = null!;

    protected override void FirstFrame()
    {
        aSource = GetComponent<AudioSource>()!;
        EventManager.Instance!.AddListener(EventTypes.PlayerDied, PlayerDied);
        am = AudioManager.Instance!;
    }

    public void PlayHit() => ExtensionMethods.RandomSoundFromArray(aSource, am.PlayerHits);

    public void PlayCoinCollect() => ExtensionMethods.RandomSoundFromArray(aSource, am.CoinCollect);

    /// <summary>
    /// Bypasses BodyPartCollisions.hitTime, so death sounds even within 0.4 seconds of a knock and
    /// doesn't delay the next one.
    /// </summary>
    public void PlayerDied(SceneObject? obj) => PlayHit();
}
