using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>A level event: the living character's first entry calls its entry point, once.</summary>
public sealed class LevelEventZone : Script
{
    public LevelEventCall? call;

    private bool entered;

    public bool Entered => entered;

    protected override void FirstFrame() => call?.Prepare();

    protected override void TriggerEntered(Collider other)
    {
        if (other.Owner.Layer != CollisionLayers.Character || entered) return;
        entered = true;
        call?.Invoke();
    }
}
