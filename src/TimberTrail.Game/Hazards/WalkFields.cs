using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>The level fields of whatever may walk to a spot of its own from the first frame: the walk and its waypoint.</summary>
public static class WalkFields
{
    public static readonly LevelField Walk = LevelField.Flag("walk", false, "walk straight ahead along the facing from the first frame until within reach of wp");
    public static readonly LevelField Wp = LevelField.Vector("wp", Vector3.Zero, -LevelField.Far, LevelField.Far,
        "the waypoint, from the entry's position; the walk never steers, so put it on the facing line (toward -x unless turned)");

    public static readonly IReadOnlyList<LevelField> Both = [Walk, Wp];

    /// <summary>A marker beside the entry in the level group, where the walker walks to; it never moves with it.</summary>
    public static SceneObject WaypointOf(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        var wp = context.Scene.Create(root.Name + " waypoint", context.Group);
        wp.LocalPosition = root.LocalPosition + entry.Vector("wp");
        return wp;
    }
}
