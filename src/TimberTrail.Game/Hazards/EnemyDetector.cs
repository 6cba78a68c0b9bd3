using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>A hazard's trigger volume: kills the character that reaches into it and breaks the logs it touches.</summary>
public sealed class EnemyDetector : Script, ICauseOfDeath
{
    /// <summary>The creature it is the body of, as the game over board names it.</summary>
    public string cause = "";

    public string Cause => cause.Length > 0 ? cause : Owner.Name;

    public bool destroyLogs = true;
    public bool killPlayer = true;

    private AudioSource? aSource;
    private LogPartManager? logManager;
    /// <summary>
    /// Game time up to which a new break stays silent: a sound at 10 s moves it to 10.55 s. Logs
    /// touched meanwhile still break and count.
    /// </summary>
    private float hitTime;

    /// <summary>Logs this detector has broken.</summary>
    public int LogsBroken { get; private set; }

    // The hazard cues show whoever can kill; a detector that only breaks logs is no such one.
    protected override void Activated()
    {
        if (killPlayer) Killers.Add(Owner);
    }

    protected override void Deactivated() => Killers.Remove(Owner);

    protected override void Destroyed() => Killers.Remove(Owner);

    protected override void FirstFrame()
    {
        // A hazard the spawner hands out again counts its logs and times its crack afresh, as a new one would.
        LogsBroken = 0;
        hitTime = 0f;
        aSource = GetComponentInParent<AudioSource>();
        logManager = LogPartManager.Instance;
    }

    protected override void TriggerEntered(Collider other)
    {
        int layer = other.Owner.Layer;
        if (killPlayer && (layer == CollisionLayers.Character || layer == CollisionLayers.Limbs))
            other.Owner.GetComponentInParent<PlayerControl>()?.Died(Owner);
        if (destroyLogs && layer == CollisionLayers.Logs)
        {
            LogBreaking.Break(ref hitTime, aSource, logManager, other.Owner);
            LogsBroken++;
        }
    }
}
