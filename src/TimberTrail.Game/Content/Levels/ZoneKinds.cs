using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>Invisible trigger boxes: the kill volume and the level end.</summary>
public static class ZoneKinds
{
    public static void KillVolume(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        Zone(root, entry);
        root.AddScript<KillZone>();
    }

    public static void LevelEnd(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        Zone(root, entry);
        root.AddScript<LevelEndZone>();
    }

    private static void Zone(SceneObject root, LevelEntry entry)
    {
        root.Layer = CollisionLayers.Zones;
        root.AddScript(new BoxCollider { Size = entry.Vector("size"), isTrigger = true });
    }
}
