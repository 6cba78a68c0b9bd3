using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>The end of a level: the living character crossing it completes the level, once.</summary>
public sealed class PlayerArrived : Script
{
    private bool entered;

    protected override void TriggerEntered(Collider other)
    {
        if (other.Owner.Layer != CollisionLayers.Character || entered) return;
        entered = true;
        EventManager.Instance?.FireEvent(EventTypes.LevelCompleted, null);
    }
}
