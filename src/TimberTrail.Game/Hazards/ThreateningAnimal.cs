using System.Collections;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// The animals driven by an animator's triggers ("walk", "idle", "roar"): at the waypoint they stand, and the first
/// time the character comes within reach they roar once, with their own sound, and never watch again.
/// </summary>
public abstract class ThreateningAnimal : WalkingAnimal
{
    protected Animator? anim;

    /// <summary>Whether the watch first waits 1.5 s before its first 0.4 s turn.</summary>
    protected abstract bool WaitsFirst { get; }

    /// <summary>Whether the watch also roars while the animal walks.</summary>
    protected abstract bool RoarsWhileWalking { get; }

    /// <summary>Takes the controller and the character, starts the watch and, if asked, the walk.</summary>
    protected void Begin()
    {
        anim = GetComponentInChildren<Animator>();
        Threats = 0;
        player = CharacterNode();
        if (player != null) StartRoutine(CheckPlayer());
        if (walk)
        {
            anim?.SetTrigger("walk");
            StartWalking();
        }
    }

    protected override void Arrived() => anim?.SetTrigger("idle");

    private IEnumerator CheckPlayer()
    {
        if (WaitsFirst) yield return FirstWait;
        while (true)
        {
            yield return WatchWait;
            if ((RoarsWhileWalking || !walk) && PlayerClose())
            {
                anim?.SetTrigger("roar");
                GetComponent<AudioSource>()?.Play();
                CountThreat();
                yield break;
            }
        }
    }
}
