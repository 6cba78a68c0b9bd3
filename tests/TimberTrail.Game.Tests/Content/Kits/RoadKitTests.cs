using System.Numerics;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Road;
using TimberTrail.Game.Tests.World;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Content.Kits;

/// <summary>A level's road, made by the game's road kit, has room for a screenful of logs from its load on.</summary>
public class RoadKitTests
{
    /// <summary>A screenful of basic logs handed out along a line of <paramref name="spacing"/>, each one too far from the last placed point to need fillers.</summary>
    private static void LayScreenful(Pooler pooler, Vector3 spacing)
    {
        for (int i = 0; i < Pooler.ScreenOfBasicLogs; i++)
        {
            Draw.prevPoint = new Vector3(0, -1000, 0);
            pooler.GetLogBasic(spacing * i, Quaternion.Identity);
        }
    }

    [Fact]
    public void APoolHoldsAScreenfulOfRoadAndStillHasAStrokesWorthReady()
    {
        var w = new WorldScene(scene => RoadKit.Build(scene));
        var pooler = Pooler.Instance!;
        int made = pooler.Owner.Children.Count;
        LayScreenful(pooler, new Vector3(0, 100, 0));
        w.Tick(3);
        Assert.Equal(made, pooler.Owner.Children.Count);
        Assert.True(pooler.logs.Count >= Pooler.ReadyBasic);
    }

    /// <summary>Over water each log meets the water and the kill volume under it in the broad phase: two pairs a log.</summary>
    [Fact]
    public void AScreenfulOfRoadOverTwoTriggerVolumesKeepsThePairTableItWasMadeWith()
    {
        var w = new WorldScene(scene =>
        {
            RoadKit.Build(scene);
            var size = new Vector3(400f, 4f, 4f);
            ZoneTemplates.KillPlayer(size).Clone(new Vector3(200f, 0f, 0f), Quaternion.Identity);
            ZoneTemplates.KillPlayer(size).Clone(new Vector3(200f, 0.5f, 0f), Quaternion.Identity);
        });
        var physics = w.Scene.Physics;
        int slots = physics.PairTable.Slots;
        LayScreenful(Pooler.Instance!, new Vector3(1.5f, 0, 0));
        w.Tick(2);
        Assert.True(physics.PairTable.Pairs >= 2 * Pooler.ScreenOfBasicLogs, $"{physics.PairTable.Pairs} pairs");
        Assert.Equal(slots, physics.PairTable.Slots);
    }
}
