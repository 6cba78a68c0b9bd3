using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.World;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Coins;

/// <summary>
/// The level's coin: the gold disc with its rim, spinning about its up axis, and a trigger on the coins' layer a
/// little larger than the disc, so a runner brushing its edge still takes it.
/// </summary>
public static class CoinTemplate
{
    public const float Spin = 200f;
    public const float TriggerRadius = CoinModel.Radius * 1.3f;

    public static Template Build() => new("coin", Make);

    private static SceneObject Make()
    {
        var coin = new SceneObject("coin") { Layer = CollisionLayers.Coins };
        coin.AddScript(new MeshRenderer(CoinModel.Mesh, CoinModel.Material));
        coin.AddScript(new SphereCollider { Radius = TriggerRadius, isTrigger = true });
        coin.AddScript(new ItemCollect { speed = Spin });
        // A level file places coins through their placeholder, which hands its pose over through this.
        coin.AddScript<PrefabOnlyTRANSFORM>();
        return coin;
    }
}
