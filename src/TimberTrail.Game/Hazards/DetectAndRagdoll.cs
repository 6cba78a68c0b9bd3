using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>A plain killer: the character's body touching it dies; after the first entry it turns solid, so the body lands on it.</summary>
public sealed class DetectAndRagdoll : Script, ICauseOfDeath
{
    public string cause = CauseOfDeath.Stakes;

    public string Cause => cause;

    protected override void ContactBegan(Contact contact)
    {
        if (contact.Other.Owner.Layer == CollisionLayers.Character) PlayerControl.Instance?.Died(null, cause);
    }

    protected override void TriggerEntered(Collider other)
    {
        if (other.Owner.Layer == CollisionLayers.Character) PlayerControl.Instance?.Died(null, cause);
        var own = GetComponent<Collider>();
        if (own != null) own.isTrigger = false;
    }
}
