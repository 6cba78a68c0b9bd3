/*
 * Places the finish arch and the water template in a WorldScene, walks an object through each and
 * listens on the EventManager for the outcome. The arch is tried with visitors on two layers, the
 * water with the scene's own player at two depths.
 */
using System.Numerics;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Tests.World;
using TimberTrail.Platform.Physics;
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
        // The visitor on layer 0 goes first and must leave the arch unspent, so that the character
        // after it still completes the level.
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
        bool died = false;
        EventManager.Instance!.AddListener(EventTypes.PlayerDied, _ => died = true);
        // The kill volume kills through the character's own controller, so the character itself wades in.
        var runner = w.Player;
        runner.Layer = CollisionLayers.Character;
        runner.AddScript(new SphereCollider { Radius = 0.3f });
        runner.AddScript<Rigidbody>().isKinematic = true;
        // The water is placed at y = 0, so depth is the height walked at: at -0.3 the character
        // lives, at -2 it dies.
        w.WalkThrough(runner, new Vector3(4f, depth, 0f));
        Assert.Equal(dies, died);
        Assert.Equal(CollisionLayers.Water, water.Layer);
    }
}
