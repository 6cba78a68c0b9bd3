/*
 * Checks the layer matrix that decides which colliders can meet, in running scenes and on its own.
 * The scene tests switch off one layer pair before any collider is made, let a ball fall, then
 * judge by its height and, in the first, by what the probes recorded. The last test reads and
 * writes the matrix directly, with no step run.
 */
using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Physics;

public class LayerTests
{
    [Fact]
    public void LayersThatDoNotMeetNeitherCollideNorTrigger()
    {
        SphereCollider ball = null!;
        BoxCollider zone = null!;
        var t = new TestScene(scene =>
        {
            scene.Physics.Layers.SetCollision(15, 0, false);
            Bodies.Ground(scene, layer: 0);
            zone = Bodies.Box(scene, "zone", new Vector3(0f, 2f, 0f), new Vector3(2f, 0.5f, 2f), layer: 0, trigger: true);
            ball = Bodies.Ball(scene, "part", new Vector3(0f, 3f, 0f), 0.25f, layer: 15);
            ball.WithBody();
        });
        // Free fall for 1.5 s covers about 11 units, so a ball that meets nothing ends near -8,
        // far past the -1 limit.
        t.RunFor(1.5f);
        Assert.True(ball.Owner.Position.Y < -1f, "falls through ground of a layer it does not meet");
        Assert.Empty(zone.Probe().Entered);
        Assert.Empty(ball.Probe().Entered);
        Assert.Empty(ball.Probe().Contacts);
    }

    [Fact]
    public void LayerChangedAtRunTimeChangesWhatCollides()
    {
        SphereCollider ball = null!;
        var t = new TestScene(scene =>
        {
            scene.Physics.Layers.SetCollision(15, 9, false);
            Bodies.Ground(scene, layer: 9);
            ball = Bodies.Ball(scene, "part", new Vector3(0f, 1f, 0f), 0.25f, layer: 0);
            ball.WithBody();
        });
        t.RunFor(1.5f);
        Assert.InRange(ball.Owner.Position.Y, 0.2f, 0.3f);   // resting on the road logs' layer

        ball.Owner.Layer = 15;                               // a ragdoll part after death ignores road logs
        t.RunFor(1f);
        Assert.True(ball.Owner.Position.Y < -1f, "the resting contact ends with the layer change");
    }

    [Fact]
    public void MatrixIsSymmetricAndDefaultsToAllPairsMeeting()
    {
        var t = new TestScene();
        var layers = t.Scene.Physics.Layers;
        Assert.True(layers.Collides(3, 17));
        // Set as (17, 3) but read as (3, 17), so a matrix keeping one order alone would fail.
        // Layer 4 shows that the rest of the mask stays.
        layers.SetCollision(17, 3, false);
        Assert.False(layers.Collides(3, 17));
        Assert.False(Layers.Contains(layers.MaskFor(3), 17));
        Assert.True(Layers.Contains(layers.MaskFor(3), 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.SetCollision(32, 0, true));
    }
}
