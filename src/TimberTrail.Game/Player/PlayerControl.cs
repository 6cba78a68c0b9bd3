using TimberTrail.Game.Core;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Player;

/// <summary>
/// The root of the running character. The run itself is the animation's root motion carried by the capsule, so this
/// script starts and stops that animation, sets its speed for the level, puts the character on the start marker,
/// holds it on the running plane, and turns the first hit into death.
/// </summary>
public sealed class PlayerControl : Script
{
    public const float StartDelay = 0.2f;
    public const float StopDelay = 0.5f;
    public const float GameOverDelay = 2f;
    /// <summary>Squared depth drift that is snapped back: about 0.16 units.</summary>
    public const float DepthTolerance = 0.025f;

    private static PlayerControl? instance;

    public static PlayerControl? Instance => SingletonLookup.Resolve(ref instance);

    /// <summary>The camera's wanted position, a point on the character.</summary>
    public SceneObject? target;

    /// <summary>The root bone of the skeleton, which the camera follows once the body is a ragdoll.</summary>
    public SceneObject? root;

    /// <summary>This character's own factor on the level's animation speed.</summary>
    public float animMulti = 1f;

    /// <summary>Nothing kills the character: for proving grounds that watch what comes at it rather than the drawing.</summary>
    public bool immune;

    private CharacterCapsule? cc;
    private Animator? anim;
    private float startZ;
    private bool killed;

    public SceneObject? Target => target;
    public SceneObject? Root => root;

    /// <summary>Alive, not yet at the finish, and its run begun: what a level's progress is measured on.</summary>
    public bool IsRunning => !killed && anim is { enabled: true } && anim.CurrentState == "run";

    protected override void Created()
    {
        anim = GetComponent<Animator>();
        cc = GetComponent<CharacterCapsule>();
        var bus = EventManager.Instance!;
        bus.AddListener(EventTypes.LevelStarted, LevelStarted);
        bus.AddListener(EventTypes.LevelCompleted, LevelCompleted);
    }

    /// <summary>The animation's playback speed as last set for the level: the character's running speed.</summary>
    public float AnimSpeed { get; private set; } = 1f;

    public void SetAnimSpeed(float speed)
    {
        AnimSpeed = animMulti * speed;
        if (anim != null) anim.Speed = AnimSpeed;
    }

    public void LevelStarted(SceneObject? obj)
    {
        startZ = LevelController.zPos;
        if (LevelController.Instance?.IsTutorial != true)
            ExecuteWithDelay.DelayExecution(this, StartRunning, StartDelay, false);
        ExtensionMethods.PutToStart(Owner);
        StartX = Owner.Position.X;
        EventManager.Instance!.FireEvent(EventTypes.PlayerActivated, Owner);
    }

    private void StartRunning()
    {
        anim?.SetTrigger("run");
        var steps = Owner.GetComponentInChildren<FootStepDetector>();
        if (steps != null) steps.PlaySound = true;
    }

    public void LevelCompleted(SceneObject? obj)
    {
        ExecuteWithDelay.DelayExecution(this, () => anim?.SetTrigger("stop"), StopDelay, false);
        killed = true;
    }

    /// <summary>What killed the runner, as <see cref="CauseOfDeath"/> names it; null while it lives.</summary>
    public string? DeathCause { get; private set; }

    /// <summary>Where the runner stood on its start marker.</summary>
    public float StartX { get; private set; }

    /// <summary>Where along the run the runner died.</summary>
    public float DeathX { get; private set; }

    /// <param name="cause">What killed, where <paramref name="source"/> cannot say it (a volume, a figure); else it is named from the source.</param>
    public void Died(SceneObject? source, string? cause = null)
    {
        if (killed || immune) return;
        killed = true;
        DeathCause = cause ?? CauseOfDeath.Of(source);
        DeathX = Owner.Position.X;
        if (cc != null) cc.enabled = false;
        if (anim != null) anim.enabled = false;
        var ik = GetComponent<FullBodyIK>();
        if (ik != null) ik.enabled = false;
        EventManager.Instance!.FireEvent(EventTypes.PlayerDied, source);
        ExecuteWithDelay.DelayExecution(this, () => EventManager.Instance?.FireEvent(EventTypes.GameOver), GameOverDelay, true);
    }

    protected override void Frame()
    {
        var p = Owner.Position;
        float d = p.Z - startZ;
        if (d * d > DepthTolerance) Owner.Position = p.SetXYZ(z: startZ);
    }
}
