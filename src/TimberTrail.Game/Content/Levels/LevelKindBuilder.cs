using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Makes one entry's object: <paramref name="root"/> already stands at the entry's position, rotation and scale, under
/// the level group; the builder adds the meshes, colliders and scripts of its kind.
/// </summary>
public delegate void LevelKindBuilder(SceneObject root, LevelEntry entry, LevelBuildContext context);
