/*
 * Checks that PhysicsGroundProbe finds the road under a character and ignores whatever a foot must
 * not stand on. A scene stacks a log, a drawing plane and the character's own capsule on one x,
 * and the probe looks down from a point among them. A hit gives true and the surface height; a
 * miss gives false.
 */
using System.Numerics;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Content.Characters;

public class PhysicsGroundProbeTests
{
    /// <summary>
    /// The height y is the box's centre, so its top lies at y + height / 2, and a width of 2 covers
    /// x from -1 to 1.
    /// </summary>
    private static SceneObject Box(Scene scene, string name, float y, float height, int layer)
    {
        var obj = scene.Create(name);
        obj.Position = new Vector3(0f, y, 0f);
        obj.Layer = layer;
        obj.AddScript(new BoxCollider { Size = new Vector3(2f, height, 1f) });
        return obj;
    }

    [Fact]
    public void TheFeetFindTheRoadBelowTheCapsuleAndThroughTheDrawingPlane()
    {
        SceneObject character = null!;
        var t = new TestLoop(scene =>
        {
            Box(scene, "log", 0.3f, 0.2f, CollisionLayers.Logs);
            // The drawing plane stands wherever the character runs; a foot must never land on it.
            Box(scene, "plane", 0.7f, 0.1f, CollisionLayers.Drawable);
            character = scene.Create("character");
            character.Layer = CollisionLayers.Character;
            character.Position = new Vector3(0f, 0.4f, 0f);
            character.AddScript<CharacterCapsule>();
        });
        var probe = new PhysicsGroundProbe(character);
        Assert.True(probe.TryGetGroundHeight(new Vector3(0.1f, 0.9f, 0f), 2f, out float height));   // from inside the capsule
        // The log's top is 0.3 + 0.2 / 2 = 0.4. The plane, from 0.65 to 0.75, lies between that
        // and the start at 0.9, so hitting it would give about 0.75.
        Assert.InRange(height, 0.39f, 0.41f);
        Assert.False(probe.TryGetGroundHeight(new Vector3(5f, 0.9f, 0f), 2f, out _));
        // A reach of 0.3 from 0.9 ends at 0.6, still above the road at 0.4.
        Assert.False(probe.TryGetGroundHeight(new Vector3(0.1f, 0.9f, 0f), 0.3f, out _));   // the road is further down than a step
    }

    [Fact]
    public void ABodyOutsideAnySceneFindsNoGround()
    {
        // An object created on its own belongs to no scene, so there is nothing to search; the
        // height then comes back as 0.
        var loose = new SceneObject("loose");
        Assert.False(new PhysicsGroundProbe(loose).TryGetGroundHeight(Vector3.Zero, 5f, out float height));
        Assert.Equal(0f, height);
    }
}
