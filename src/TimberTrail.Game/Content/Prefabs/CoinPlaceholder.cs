using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.World;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>A coin to place until the coin's own template with its collecting behaviour takes this id over: the look and the trigger only.</summary>
public static class CoinPlaceholder
{
    public static Template Build() => new("coin", () =>
    {
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>("coin", CollisionLayers.Coins);
        root.AddScript(new MeshRenderer(CoinModel.Mesh, CoinModel.Material));
        root.AddScript(new SphereCollider { Radius = CoinModel.Radius * 1.3f, isTrigger = true });
        return root;
    });
}
