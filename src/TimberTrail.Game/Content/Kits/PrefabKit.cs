using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.World;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The id-to-template table that level placeholders clone their cliffs, ground, animals and coins from.</summary>
public static class PrefabKit
{
    public static PrefabManager Build(Scene scene) =>
        scene.Create("PrefabManager").AddScript(new PrefabManager { prefSpecs = PrefabCatalog.Specs() });
}
