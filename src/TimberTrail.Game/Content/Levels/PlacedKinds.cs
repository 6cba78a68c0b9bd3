using System.Numerics;
using TimberTrail.Game.World;
using PrefabId = TimberTrail.Game.World.Prefabs;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// The kinds that stand for the game's numbered templates: the entry becomes a <see cref="CreateObject"/> placeholder
/// named after its template id, which clones the template under itself as the level's group appears.
/// </summary>
public static class PlacedKinds
{
    private static readonly LevelField NoGrass = LevelField.Flag("noGrass", false, "no grass tufts on the rock");
    private static readonly LevelField HasCollider = LevelField.Flag("hasCollider", false, "keep the piece's collider so the runner runs on it; without it the piece is scenery");
    private static readonly LevelField NoConvexCollider = LevelField.Flag("noConvexCollider", false, "with hasCollider: collide on the piece's hull instead of its exact surface");

    public static LevelKind Rock(PrefabId id, string description) => Of(id, description, [NoGrass]);

    public static LevelKind Ground(PrefabId id, string description) => Of(id, description, [HasCollider, NoConvexCollider]);

    public static LevelKind Plain(PrefabId id, string description) => Of(id, description, []);

    /// <summary>What a behaviour attached to <paramref name="root"/> acts on: the clone when the entry is a placeholder.</summary>
    public static SceneObject Target(SceneObject root) => root.GetComponent<CreateObject>()?.Clone ?? root;

    private static LevelKind Of(PrefabId id, string description, LevelField[] fields) =>
        new(id.ToString(), description, fields, (root, entry, context) => Place(id, root, entry));

    private static void Place(PrefabId id, SceneObject root, LevelEntry entry)
    {
        var placeholder = new CreateObject
        {
            prefabObj = id,
            scale = entry.Scale,
            hasCollider = Flag(entry, HasCollider),
            noConvexCollider = Flag(entry, NoConvexCollider),
            noGrass = Flag(entry, NoGrass),
        };
        // The clone takes the entry's scale through the placeholder's field; the placeholder itself stays unscaled,
        // or the clone under it would be scaled twice.
        root.LocalScale = Vector3.One;
        root.AddScript(placeholder);
        placeholder.Create(root);
    }

    private static bool Flag(LevelEntry entry, LevelField field) => entry.Kind.Field(field.Name) != null && entry.Flag(field.Name);
}
