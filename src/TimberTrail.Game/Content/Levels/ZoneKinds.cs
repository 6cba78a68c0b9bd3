using System.Numerics;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>The invisible trigger zones and the finish, each the zone template cloned at the entry, and the level events.</summary>
public static class ZoneKinds
{
    public static readonly LevelField Size = LevelField.Vector("size", new Vector3(4f, 1f, 8f), 0.05f, LevelField.Far, "edge lengths of the box around the entry's position");

    public static void KillVolume(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        ZoneTemplates.KillPlayer(entry.Vector(Size.Name)).Clone(root);

    public static void LevelEnd(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        ZoneTemplates.Finish().Clone(root);

    public static void ActivateStuff(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        var stuff = context.Resolve(entry.Ids("stuff"));
        for (int i = 0; i < stuff.Length; i++) stuff[i] = PlacedKinds.Target(stuff[i]);
        ZoneTemplates.ActivateStuff(entry.Vector(Size.Name), stuff).Clone(root);
    }

    public static void HeightDetector(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        ZoneTemplates.HeightDetector(entry.Vector(Size.Name), entry.Number("min"), entry.Number("max")).Clone(root);

    public static void LevelEvent(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        root.Layer = CollisionLayers.Zones;
        root.AddScript(new BoxCollider { Size = entry.Vector(Size.Name), isTrigger = true });
        root.AddScript(new LevelEventZone { call = LevelEventCalls.Parse(entry.Text("call")) });
    }
}
