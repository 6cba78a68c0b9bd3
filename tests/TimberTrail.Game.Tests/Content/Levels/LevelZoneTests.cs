/*
 * Sweeps box movers through a level end and counts how often the level-completed event fires. The
 * level comes from text through LevelSamples.Parse and is built by LevelBuilder inside the
 * TestLoop callback, where the EventManager is created too, so the listener can be added only once
 * the loop exists. The movers cross one after another, so the count shows both which layers set
 * the zone off and that a second character adds nothing.
 */
using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Content.Levels;

public class LevelZoneTests
{
    /// <summary>A level end at x = 5 and a box mover per layer, each swept through it on its own.</summary>
    [Theory]
    [InlineData(new[] { CollisionLayers.Character }, 1)]
    [InlineData(new[] { CollisionLayers.Character, CollisionLayers.Character }, 1)]
    [InlineData(new[] { CollisionLayers.Logs, CollisionLayers.Character }, 1)]
    [InlineData(new[] { CollisionLayers.Logs, CollisionLayers.Coins }, 0)]
    public void TheLevelEndFiresOnceAndOnlyForTheLivingCharacter(int[] layers, int completions)
    {
        int fired = 0;
        var movers = new List<SceneObject>();
        var level = LevelSamples.Parse(LevelSamples.Level("{ \"kind\": \"levelEnd\", \"position\": [5, 1] }")).Level!;
        var t = new TestLoop(scene =>
        {
            CollisionLayers.Apply(scene.Physics.Layers);
            scene.Create("EventManager").AddScript<EventManager>();
            LevelBuilder.Build(level, scene.Create("Level"));
            foreach (int layer in layers) movers.Add(Mover(scene, layer));
        });
        EventManager.Instance!.AddListener(EventTypes.LevelCompleted, _ => fired++);

        foreach (var mover in movers)
            for (float x = 0f; x <= 10f; x += 0.25f)
            {
                // A step of 0.25 is half the box's width of 0.5, so successive positions overlap
                // and the sweep cannot jump over the zone.
                mover.Position = new Vector3(x, 1f, LevelController.zPos);
                t.Tick();
            }
        Assert.Equal(completions, fired);
    }

    private static SceneObject Mover(Scene scene, int layer)
    {
        var mover = scene.Create("mover " + layer);
        mover.Layer = layer;
        // Waits at x = -3, eight units short of the level end, until its own turn.
        mover.Position = new Vector3(-3f, 1f, LevelController.zPos);
        mover.AddScript(new BoxCollider { Size = new Vector3(0.5f, 1.8f, 0.5f) });
        mover.AddScript(new Rigidbody { isKinematic = true, useGravity = false });
        return mover;
    }
}
