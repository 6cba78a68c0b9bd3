using System.Numerics;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Tests.World;
using TimberTrail.Game.World;
using TimberTrail.Game.World.Stretch;
using TimberTrail.Platform.Physics;

namespace TimberTrail.Game.Tests.Content.Levels;

public class StretchRoadKindTests
{
    private const string Road = "{ \"kind\": \"stretchRoad\", \"id\": \"sea\", \"position\": [20, 0], \"above\": 4 }";
    /// <summary>
    /// Stands two units beyond the road's start at x = 20, so the runner is already on the road
    /// when it fires.
    /// </summary>
    private const string Start = "{ \"kind\": \"levelEvent\", \"id\": \"go\", \"position\": [22, 1], \"call\": \"SpawnPlatforms\" }";

    [Fact]
    public void ALevelHandsOverToTheSpawnerOnTheRoadItPlaces()
    {
        // Ground up to x = 20, the sea road from there, and the event that starts the platforms just beyond.
        var level = LevelSamples.Parse(LevelSamples.Level(LevelSamples.SoundEntries[0], Road, Start)).Level!;
        var w = new WorldScene(scene => LevelBuilder.Build(level, scene.Create("Level")));
        var runner = w.Player;
        runner.Layer = CollisionLayers.Character;
        runner.AddScript(new SphereCollider { Radius = 0.3f });
        runner.AddScript(new Rigidbody { isKinematic = true });
        var road = RoadManager.Instance!;
        float z = LevelController.zPos;
        Assert.Equal(new Vector3(20f, -StretchRoad.RoadHeight, z), road.first!.Position);
        Assert.Equal((4f, -3f), (road.topY, road.bottomY));

        float triggeredAt = float.NaN;
        for (float x = 15f; x <= 85f; x += 0.25f)
        {
            runner.Position = new Vector3(x, 0.5f, z);
            w.Tick();
            if (float.IsNaN(triggeredAt) && Spawner.Instance!.Tally.Platforms > 0) triggeredAt = x;
        }

        Assert.InRange(triggeredAt, 21f, 23f);
        // A step a pace apart, one or two platforms each: not a step on every tick of the spawner.
        int steps = (int)((85f - triggeredAt) / SpawnerKit.PlatformEvery) + 1;
        Assert.InRange(Spawner.Instance!.Tally.Platforms, steps, 2 * steps);
        var platforms = w.Scene.Roots.Where(r => r.Name == "platform" && !r.IsDestroyed && r.ActiveSelf).ToList();
        Assert.NotEmpty(platforms);
        Assert.All(platforms, p => Assert.True(p.Position.X >= 21f + Spawner.AheadOfRunner, "a platform at " + p.Position));
        // The runner passed both middles: the first section has leapfrogged to the far end of the second.
        Assert.Equal(20f + 2f * StretchRoad.SectionLength, road.first.Position.X, 3);
    }

    [Fact]
    public void ARunStartedAtAMiddleFarAlongTheRoadFindsTheRoadUnderIt()
    {
        var text = LevelSamples.Level(LevelSamples.SoundEntries[0], Road).Replace("\"length\": 60", "\"length\": 300").Replace("\"middle\": [30", "\"middle\": [150");
        var level = LevelSamples.Parse(text).Level!;
        try
        {
            _ = new WorldScene(scene =>
            {
                // The test loop starts from fresh statics, so the restart at the flag is asked for here.
                LevelController.startAtMiddle = true;
                var group = scene.Create("Level");
                LevelBuilder.Build(level, group);
                // As the level controller does for a restart at the flag.
                foreach (var marker in group.Children)
                    if (marker.Name is LevelBuilder.StartName or LevelBuilder.MiddleName) marker.SetActive(marker.Name == LevelBuilder.MiddleName);
            });
        }
        finally
        {
            LevelController.startAtMiddle = false;
        }
        var road = RoadManager.Instance!;
        float farEnd = MathF.Max(road.firstEnd!.Position.X, road.secEnd!.Position.X);
        float nearStart = MathF.Min(road.first!.Position.X, road.sec!.Position.X);
        Assert.InRange(150f + RoadManager.RestartAhead, nearStart, farEnd);
    }

    [Theory]
    [InlineData("\"above\": 0.5", "above")]
    [InlineData("\"below\": \"deep\"", "below")]
    [InlineData("\"width\": 3", "width")]
    public void ItsFieldsAreCheckedAtLoad(string field, string named)
    {
        var text = LevelSamples.Level(LevelSamples.SoundEntries[0], Road.Replace("\"above\": 4", field));
        var error = Assert.Single(LevelSamples.Parse(text).Errors);
        // The ground entry has index 0, so the road's error must carry index 1.
        Assert.Equal((1, "sea", named), (error.EntryIndex, error.EntryId, error.Field));
    }
}
