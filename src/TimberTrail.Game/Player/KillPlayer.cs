using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Player;

/// <summary>A kill volume: the character's capsule touching it dies with no killer, so the body falls on along the run.</summary>
public sealed class KillPlayer : Script, ICauseOfDeath
{
    /// <summary>What the volume stands for: a ravine's floor, or the water under a river's surface.</summary>
    public string cause = CauseOfDeath.KillVolume;

    public string Cause => cause;

    protected override void TriggerEntered(Collider other)
    {
        if (other.Owner.Layer != CollisionLayers.Character) return;
        other.Owner.GetComponent<PlayerControl>()?.Died(null, cause);
    }
}
