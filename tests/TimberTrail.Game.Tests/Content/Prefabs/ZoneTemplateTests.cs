using System.Numerics;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Tests.World;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Content.Prefabs;

public class ZoneTemplateTests
{
    [Fact]
    public void TheFinishArchCompletesTheLevelForTheCharacterRunningThroughIt()
    {
        var w = new WorldScene(scene => ZoneTemplates.Finish().Clone(new Vector3(5f, 0f, 0f), Quaternion.Identity));
        int completed = 0;
        EventManager.Instance!.AddListener(EventTypes.LevelCompleted, _ => completed++);
        w.WalkThrough(w.Visitor(0), new Vector3(5f, 1f, 0f));
        Assert.Equal(0, completed);
        w.WalkThrough(w.Visitor(CollisionLayers.Character), new Vector3(5f, 1f, 0f));
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(-0.3f, false)]
    [InlineData(-2f, true)]
    public void TheCharacterIsLostOnlyWellUnderTheWaterSurface(float depth, bool dies)
    {
        SceneObject water = null!;
        var w = new WorldScene(scene => water = WaterTemplates.Water(8f).Clone(new Vector3(0f, 0f, 0f), Quaternion.Identity));
        SceneObject? source = null;
        EventManager.Instance!.AddListener(EventTypes.PlayerDied, s => source = s);
        w.WalkThrough(w.Visitor(CollisionLayers.Character), new Vector3(4f, depth, 0f));
        Assert.Equal(dies, source != null);
        if (dies) Assert.Same(water.FindChild("Kill volume"), source);
        Assert.Equal(CollisionLayers.Water, water.Layer);
    }
}
