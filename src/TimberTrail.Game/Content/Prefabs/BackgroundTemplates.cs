using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.World;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>Two far mountains for a level's skyline, their origin at their foot; the fog fades them into the horizon.</summary>
public static class BackgroundTemplates
{
    private static Mesh? _a, _b;

    /// <summary>A broad range with a snowy crown.</summary>
    public static Template MountainA() => Mountain("mountainA", () => _a ??= TerrainModels.Mountain(3, 18f, 34f));

    /// <summary>A steeper single peak.</summary>
    public static Template MountainB() => Mountain("mountainB", () => _b ??= TerrainModels.Mountain(6, 25f, 24f));

    private static Template Mountain(string name, Func<Mesh> mesh) => new(name, () =>
    {
        var root = PrefabParts.Root<PrefabBGMountainSettings>(name);
        root.AddScript(new MeshRenderer(mesh(), TerrainModels.PlainMaterial));
        return root;
    });
}
