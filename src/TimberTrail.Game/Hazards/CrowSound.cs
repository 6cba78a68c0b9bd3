/*
 * A single coroutine started in the first frame does the work, waiting a random time within
 * BirdEnemy's limits before each caw.
 */
using System.Collections;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>Caws now and then from whatever it sits on, with no limit shared with other birds.</summary>
public sealed class CrowSound : Script
{
    public AudioClip[] sounds = [];

    private AudioSource? aSource;
    /// <summary>
    /// Belongs to this instance because CrowSounds rewrites its Seconds before each wait; sharing
    /// it would mix the birds' timings.
    /// </summary>
    private readonly WaitForSeconds cawWait = new(BirdEnemy.CawWaitMin);

    public int Caws { get; private set; }

    protected override void FirstFrame()
    {
        StartRoutine(CrowSounds());
        aSource = GetComponent<AudioSource>();
    }

    private IEnumerator CrowSounds()
    {
        while (enabled)
        {
            cawWait.Seconds = GameRandom.Range(BirdEnemy.CawWaitMin, BirdEnemy.CawWaitMax);
            yield return cawWait;
            if (aSource != null && sounds.Length > 0) ExtensionMethods.RandomSoundFromArray(aSource, sounds);
            // Counts the turn even when a missing source or an empty clip array kept it silent.
            Caws++;
        }
    }
}
