/*
 * Turns level entries into scenery on the given root. Apart from PigScale, which attaches a script
 * to root itself, the builders pass the entry's fields to a template factory and clone the
 * template it returns onto root. None of them reads context.
 */
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.World;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>Water, authored log rows and decoration: each the template cloned at the entry.</summary>
public static class SceneryKinds
{
    /// <summary>
    /// Only the width is read here; WaterKind.Build is the one that also takes a depth and
    /// assembles surface, bed and trigger volume itself.
    /// </summary>
    public static void Water(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        WaterTemplates.Water(entry.Number("width")).Clone(root);

    public static void PlatformRow(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        PlatformRowTemplates.Row(entry.Integer("pieces"), entry.Number("spacing")).Clone(root);

    public static void Tree(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        DecorTemplates.Tree(entry.Flag("small")).Clone(root);

    public static void Bush(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        DecorTemplates.Bush(entry.Integer("variant")).Clone(root);

    /// <summary>
    /// Reads no field of the entry, so grass entries differ only through their root.
    /// </summary>
    public static void Grass(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        DecorTemplates.Grass().Clone(root);

    public static void Stone(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        DecorTemplates.Stone(entry.Integer("variant")).Clone(root);

    /// <summary>The entry's own scale is the size every pig of the level takes.</summary>
    public static void PigScale(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        root.AddScript(new EditParametersOfObejctType { t = root });
}
