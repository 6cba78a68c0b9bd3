using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>Hides its object whenever the living character touches it.</summary>
public sealed class CloseOnTrigggerEnter : Script
{
    protected override void TriggerEntered(Collider other)
    {
        if (other.Owner.Layer == CollisionLayers.Character) Owner.SetActive(false);
    }
}
