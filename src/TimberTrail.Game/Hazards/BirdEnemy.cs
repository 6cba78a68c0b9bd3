using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// A crow flying straight ahead with a gentle bob, all crows in step, cawing now and then; every crow of the game
/// shares one limit so that a flock never caws in a heap.
/// </summary>
public sealed class BirdEnemy : Script
{
    public const float timeDelay = 0.5f;
    public const float FlapSpeed = 0.4f;
    public const float Bob = 0.2f;
    public const float CawWaitMin = 3f, CawWaitMax = 6f;

    /// <summary>Scaled time before which no crow caws; lives for the whole run of the game.</summary>
    public static float soundTime;

    /// <summary>Flight speed along the bird's facing, units per scaled second.</summary>
    public float speed;

    public AudioClip[] sounds = [];

    private ClipPlayer? anim;
    private AudioSource? aSource;
    private SceneObject facing = null!;
    private readonly WaitForSeconds cawWait = new(CawWaitMin);
    private readonly StepRoutine crowSound;

    public BirdEnemy() => crowSound = new(CrowSound, nameof(CrowSound));

    /// <summary>How many caws this crow has made.</summary>
    public int Caws { get; private set; }

    protected override void FirstFrame()
    {
        facing = CreatureFacing.Of(Owner);
        // A crow the spawner hands out again starts its flap and its count of caws afresh, as a new one would.
        Caws = 0;
        anim = GetComponentInChildren<ClipPlayer>();
        anim?.Restart();
        anim?.SetSpeed("CrowFlap", FlapSpeed);
        aSource = GetComponent<AudioSource>();
        if (enabled) StartRoutine(crowSound.Restart(NextCaw()));
    }

    protected override void Frame()
    {
        float dt = GameTime.DeltaTime;
        Owner.Position += facing.Forward * (speed * dt);
        Owner.Position += new Vector3(0f, Bob * MathF.Sin(GameTime.Time) * dt, 0f);
    }

    private object? CrowSound()
    {
        if (GameTime.Time > soundTime)
        {
            if (aSource != null && sounds.Length > 0) ExtensionMethods.RandomSoundFromArray(aSource, sounds);
            soundTime = GameTime.Time + timeDelay;
            Caws++;
        }
        return enabled ? NextCaw() : StepRoutine.Done;
    }

    private WaitForSeconds NextCaw()
    {
        cawWait.Seconds = GameRandom.Range(CawWaitMin, CawWaitMax);
        return cawWait;
    }
}
