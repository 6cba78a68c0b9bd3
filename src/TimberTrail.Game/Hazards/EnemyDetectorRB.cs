using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// A solid hazard's body: the character's capsule striking it dies, logs striking it break, and any other knock
/// thuds, except from things on the silent layer.
/// </summary>
public sealed class EnemyDetectorRB : Script, ICauseOfDeath
{
    public string cause = CauseOfDeath.Rock;

    public string Cause => cause;

    public bool destroyLogs = true;
    public bool killPlayer = true;

    private AudioSource? aSource;
    private LogPartManager? logManager;
    private float hitTime;

    public int LogsBroken { get; private set; }

    /// <summary>Hit sounds played.</summary>
    public int Thuds { get; private set; }

    // The hazard cues show whoever can kill; a detector that only breaks logs is no such one.
    protected override void Activated()
    {
        if (killPlayer) Killers.Add(Owner);
    }

    protected override void Deactivated() => Killers.Remove(Owner);

    protected override void Destroyed() => Killers.Remove(Owner);

    protected override void FirstFrame()
    {
        // A rock the spawner hands out again counts and times its knocks afresh, as a new one would.
        LogsBroken = 0;
        Thuds = 0;
        hitTime = 0f;
        aSource = GetComponentInParent<AudioSource>();
        logManager = LogPartManager.Instance;
    }

    protected override void ContactBegan(Contact contact)
    {
        var other = contact.Other.Owner;
        int layer = other.Layer;
        if (killPlayer && layer == CollisionLayers.Character) other.GetComponent<PlayerControl>()?.Died(Owner);
        else if (destroyLogs && layer == CollisionLayers.Logs)
        {
            LogBreaking.Break(ref hitTime, aSource, logManager, other);
            LogsBroken++;
        }
        if (layer == CollisionLayers.SilentContact) return;
        float before = hitTime;
        LogBreaking.Sound(ref hitTime, aSource, AudioManager.Instance?.PlayerHits);
        if (hitTime != before) Thuds++;
    }
}
