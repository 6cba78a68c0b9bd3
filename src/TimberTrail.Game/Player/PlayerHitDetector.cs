using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Player;

/// <summary>A limb's kill trigger: whatever enters it, unless it is on one of the exempt layers, kills the character.</summary>
public sealed class PlayerHitDetector : Script
{
    private static bool IsExempt(int layer) =>
        layer == CollisionLayers.Terrain || layer == CollisionLayers.Water || layer == CollisionLayers.Zones || layer == CollisionLayers.Coins;

    protected override void TriggerEntered(Collider other)
    {
        if (IsExempt(other.Owner.Layer)) return;
        GetComponentInParent<PlayerControl>()?.Died(other.Owner);
    }
}
