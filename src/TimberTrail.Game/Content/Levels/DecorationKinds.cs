/*
 * Each builder hangs one MeshRenderer on the entry's root object, which already has its position,
 * rotation and scale by then, and leaves the context unused.
 */
using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>Things that only look: pines, boulders and grass, from the shared models, without colliders.</summary>
public static class DecorationKinds
{
    public static void Pine(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        root.AddScript(new MeshRenderer(entry.Flag("small") ? TerrainModels.SmallPine : TerrainModels.Pine, TerrainModels.PlainMaterial));

    /// <summary>
    /// The seed and size fields choose the rock mesh; the entry's own scale then applies on top
    /// through the root.
    /// </summary>
    public static void Stone(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        root.AddScript(new MeshRenderer(TerrainModels.Rock(entry.Integer("seed"), entry.Number("size")), TerrainModels.RockMaterial));

    public static void GrassTuft(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        root.AddScript(new MeshRenderer(TerrainModels.GrassTuft, TerrainModels.PlainMaterial));
}
