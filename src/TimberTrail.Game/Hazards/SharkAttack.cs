using TimberTrail.Game.Core;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// A shark waiting still under the road until the character comes within reach along the run, then leaping out
/// of the water on one impulse, pitching as it goes; gravity does the rest.
/// </summary>
public sealed class SharkAttack : Script
{
    public const float Reach = 13f;
    public const float WaitInterval = 0.4f;
    public const float PitchMin = 0.85f, PitchMax = 1.15f;
    public const string LeapClip = "leap";

    private static readonly WaitForSeconds Wait = new(WaitInterval);

    /// <summary>Size of the leap impulse along the shark's facing.</summary>
    public float force;

    /// <summary>Size of the angular impulse about the shark's right axis.</summary>
    public float torque;

    /// <summary>Leap at once when created instead of waiting for the character.</summary>
    public bool jumpAtStart;

    private Rigidbody? rb;
    private SceneObject? player;
    private readonly Action<SceneObject?> playerActivated;
    private readonly StepRoutine waitPlayer;
    private EventManager? bus;
    private bool leapOnActivation;

    public bool Leapt { get; private set; }

    // Made with the copy, so a shark stocked ahead and put in play mid-run makes neither then.
    public SharkAttack()
    {
        playerActivated = PlayerActivated;
        waitPlayer = new(WaitPlayer, nameof(WaitPlayer));
    }

    protected override void Created()
    {
        bus = EventManager.Instance;
        bus?.AddListener(EventTypes.PlayerActivated, playerActivated);
        rb = GetComponent<Rigidbody>();
        if (jumpAtStart) Jump();
    }

    /// <summary>A shark the spawner hands out again waits still in the water, or leaps as it comes in, as a new one.</summary>
    protected override void Reused()
    {
        Leapt = false;
        if (rb != null) rb.isKinematic = true;
        leapOnActivation = jumpAtStart;
    }

    protected override void Activated()
    {
        if (!leapOnActivation) return;
        leapOnActivation = false;
        Jump();
    }

    /// <summary>A spawned shark goes long before the scene does; its listener goes with it.</summary>
    protected override void Destroyed()
    {
        bus?.RemoveListener(EventTypes.PlayerActivated, playerActivated);
        bus = null;
    }

    /// <summary>A shark that has leapt, at its start or at the runner, is left to gravity: it never waits to leap again.</summary>
    public void PlayerActivated(SceneObject? obj)
    {
        if (Leapt) return;
        player = obj;
        StartRoutine(waitPlayer.Restart(Wait));
    }

    private object? WaitPlayer()
    {
        if (player == null || Owner.Position.X - player.Position.X >= Reach) return Wait;
        Jump();
        StopAllRoutines();
        return StepRoutine.Done;
    }

    private void Jump()
    {
        Leapt = true;
        var aSource = GetComponent<AudioSource>();
        if (aSource != null)
        {
            aSource.Pitch = GameRandom.Range(PitchMin, PitchMax);
            aSource.Play();
        }
        // Out of the water the tail kicks and the body arches.
        GetComponentInChildren<ClipPlayer>()?.Play(LeapClip);
        if (rb == null) return;
        var facing = CreatureFacing.Of(Owner);
        rb.isKinematic = false;
        rb.AddForce(facing.Forward * force, ForceMode.Impulse);
        rb.AddTorque(facing.Right * torque, ForceMode.Impulse);
    }
}
