using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// The end of a level until the activators' PlayerArrived carries the levelEnd kind: the first entry of the living
/// character (layer 10) fires LevelCompleted, once; anything else passing through is ignored.
/// </summary>
public sealed class LevelEndZone : Script
{
    private bool entered;

    public bool Entered => entered;

    protected override void TriggerEntered(Collider other)
    {
        if (other.Owner.Layer != CollisionLayers.Character || entered) return;
        entered = true;
        EventManager.Instance?.FireEvent(EventTypes.LevelCompleted);
    }
}
