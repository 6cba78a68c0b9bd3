using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>A rock launched rolling at the oncoming character, rumbling until it has come to rest.</summary>
public sealed class RockHandler : Script
{
    public const float RestSqrSpeed = 0.07f;
    public const float FirstCheck = 1.5f, CheckInterval = 0.3f;
    public const float Spin = 25f;
    public const float PitchMin = 0.8f, PitchMax = 1.2f;

    private static readonly WaitForSeconds FirstWait = new(FirstCheck);
    private static readonly WaitForSeconds CheckWait = new(CheckInterval);

    /// <summary>Size of the launch impulse toward −x; 0 launches nothing.</summary>
    public float force;

    public bool setTorque;

    private Rigidbody? rb;
    private AudioSource? aSource;
    private readonly StepRoutine checkSpeed;

    public RockHandler() => checkSpeed = new(CheckSpeed, nameof(CheckSpeed));

    /// <summary>Where the rock was at its first frame, for how far it has rolled.</summary>
    public Vector3 StartPosition { get; private set; }

    public bool Rumbling => aSource?.IsPlaying ?? false;

    /// <summary>The rolling sound has been stopped for good.</summary>
    public bool AtRest { get; private set; }

    protected override void FirstFrame()
    {
        StartPosition = Owner.Position;
        AtRest = false;
        aSource = GetComponent<AudioSource>();
        if (aSource != null) aSource.Pitch = GameRandom.Range(PitchMin, PitchMax);
        rb = GetComponent<Rigidbody>();
        if (aSource != null)
        {
            aSource.Clip = AudioManager.Instance?.RollingStone;
            aSource.Play();
        }
        if (force != 0f) rb?.AddForce(-Vector3.UnitX * force, ForceMode.Impulse);
        if (setTorque) rb?.AddTorque(Vector3.UnitZ * Spin, ForceMode.Impulse);
        StartRoutine(checkSpeed.Restart(FirstWait));
    }

    private object? CheckSpeed()
    {
        if (rb != null && rb.Velocity.LengthSquared() > RestSqrSpeed) return CheckWait;
        aSource?.Stop();
        AtRest = true;
        return StepRoutine.Done;
    }
}
