using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Content.Sky;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Builds a checked level into its group: the two start markers as direct children (the restart at the middle looks
/// for them there), the drawing plane over the level's length, then every entry, those that act on others' objects last. Each entry's root object is made
/// before any builder runs, so an entry may name others by id wherever they stand in the list.
/// </summary>
public static class LevelBuilder
{
    public const string StartName = "STARTPOS";
    public const string MiddleName = "STARTPOS (1)";

    /// <summary>Room for the pointer before the start and past the end of the level.</summary>
    public const float PlaneMargin = 40f;

    public static void Build(LevelDefinition level, SceneObject group)
    {
        var scene = group.Scene!;
        StartMarkers(scene, group, level.Start, level.Middle);
        DrawingPlane.Build(scene, group, LevelController.zPos, level.Start.X - PlaneMargin, level.Length + PlaneMargin);
        if (LevelGaps.First(level) is { } gap) group.AddScript(gap);
        BuildEntries(level, group);
    }

    /// <summary>The entries alone, without start markers or a drawing plane: the menu's clearing is only looked at. Both are lit for their time of day.</summary>
    public static void BuildEntries(LevelDefinition level, SceneObject group)
    {
        var scene = group.Scene!;
        var roots = new SceneObject[level.Entries.Count];
        var byId = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        for (int i = 0; i < roots.Length; i++)
        {
            var entry = level.Entries[i];
            var root = scene.Create(entry.Id ?? entry.Kind.Name, group);
            root.LocalPosition = entry.Position;
            root.LocalRotation = entry.Rotation;
            root.LocalScale = entry.Scale;
            root.AddScript(new LevelPiece { entry = entry });
            roots[i] = root;
            if (entry.Id != null) byId[entry.Id] = root;
        }
        var context = new LevelBuildContext(scene, group, level, TimeOfDayChoice.Light(scene, level.Time), byId);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < roots.Length; i++)
            {
                var kind = level.Entries[i].Kind;
                if (kind.BuildsAfterOthers == (pass == 1)) kind.Build(roots[i], level.Entries[i], context);
            }
    }

    /// <summary>How far behind the running plane the middle's flag stands: the runner passes in front of it.</summary>
    public const float FlagDepth = 0.7f;

    public const string FlagName = "Middle flag";

    public static void StartMarkers(Scene scene, SceneObject group, System.Numerics.Vector3 start, System.Numerics.Vector3 middle)
    {
        var first = scene.Create(StartName, group);
        first.LocalPosition = start;
        first.AddScript<StartPos>();
        var second = scene.Create(MiddleName, group, active: false);
        second.LocalPosition = middle;
        second.AddScript<StartPos>();
        // Beside the marker, not on it: the marker is off unless the run starts there, the flag always shows.
        ModelObjects.Place(scene, FlagName, FlagModel.Mesh, TerrainModels.PlainMaterial, middle + new System.Numerics.Vector3(0f, 0f, FlagDepth), parent: group);
    }
}
