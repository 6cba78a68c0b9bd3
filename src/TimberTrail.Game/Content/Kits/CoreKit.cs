using TimberTrail.Game.Content.World;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>What every scene of the game stands on: the collision layers, the ground blob shadows fall on, and the event bus.</summary>
public static class CoreKit
{
    public static EventManager Build(Scene scene)
    {
        BlobShadow.Ground = ShadowGround.Probe;
        CollisionLayers.Apply(scene.Physics.Layers);
        return scene.Create("EventManager").AddScript<EventManager>();
    }
}
