/*
 * Each public builder makes root itself a trigger box through Zone, then attaches the script that
 * decides what the box does.
 */
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>Invisible trigger boxes: the kill volume, the level end and the level events.</summary>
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

    public static void LevelEvent(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        Zone(root, entry);
        // The call text is parsed while the level is being built, not when something enters the
        // box.
        root.AddScript(new LevelEventZone { call = LevelEventCalls.Parse(entry.Text("call")) });
    }

    /// <summary>
    /// The entry supplies only the size; the collider's centre keeps its default.
    /// </summary>
    private static void Zone(SceneObject root, LevelEntry entry)
    {
        root.Layer = CollisionLayers.Zones;
        root.AddScript(new BoxCollider { Size = entry.Vector("size"), isTrigger = true });
    }
}
