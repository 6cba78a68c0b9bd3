using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>Deep water and the bottom of a gap: the living character entering it dies, thrown away from it.</summary>
public sealed class KillVolume : Script
{
    protected override void TriggerEntered(Collider other)
    {
        if (other.Owner.Layer == CollisionLayers.Character) PlayerControl.Instance?.Died(Owner);
    }
}
