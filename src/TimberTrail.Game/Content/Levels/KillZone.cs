using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// A trigger volume that kills the living character on entry: the bottom of a gap, the deep of a river.
/// The death goes straight to <see cref="PlayerControl.Died"/> with the zone as its source; when the hazards'
/// KillPlayer script lands, the killVolume kind carries that script instead and this one goes.
/// </summary>
public sealed class KillZone : Script
{
    protected override void TriggerEntered(Collider other)
    {
        if (other.Owner.Layer != CollisionLayers.Character) return;
        other.Owner.GetComponentInParent<PlayerControl>()?.Died(Owner);
    }
}
