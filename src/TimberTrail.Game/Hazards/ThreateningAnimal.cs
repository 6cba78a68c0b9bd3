using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// The animals driven by an animator's triggers ("walk", "idle", "roar"): at the waypoint they stand, and the first
/// time the character comes within reach they roar once, with their own sound, and never watch again.
/// </summary>
public abstract class ThreateningAnimal : WalkingAnimal
{
    protected Animator? anim;
    private readonly StepRoutine checkPlayer;

    protected ThreateningAnimal() => checkPlayer = new(CheckPlayer, nameof(CheckPlayer));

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
        if (player != null) StartRoutine(WaitsFirst ? checkPlayer.Restart(FirstWait, WatchWait) : checkPlayer.Restart(WatchWait));
        if (walk)
        {
            anim?.SetTrigger("walk");
            StartWalking();
        }
    }

    protected override void Arrived() => anim?.SetTrigger("idle");

    private object? CheckPlayer()
    {
        if ((!RoarsWhileWalking && walk) || !PlayerClose()) return WatchWait;
        anim?.SetTrigger("roar");
        GetComponent<AudioSource>()?.Play();
        CountThreat();
        return StepRoutine.Done;
    }
}
