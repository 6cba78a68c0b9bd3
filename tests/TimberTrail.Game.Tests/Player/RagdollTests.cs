using TimberTrail.Game.Player;
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Player;

public class RagdollTests
{
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, false, true, false)]
    [InlineData(2, true, false, false)]
    [InlineData(3, true, true, false)]
    [InlineData(0, true, true, false)]
    [InlineData(1, false, false, true)]
    [InlineData(2, true, true, true)]
    [InlineData(3, false, true, true)]
    public void ADroppedRagdollRestsOnTheSurfaceWithinFourSecondsInOnePieceAndInsideItsJoints(int character, bool onLogs, bool hitFromBehind, bool midStride)
    {
        var s = new RagdollScene(character, onLogs);
        if (midStride)
        {
            // Killed mid-run: the limbs are swung and the body moves at running speed when it is let go.
            s.Player.GetComponent<TimberTrail.Platform.Animation.Animator>()!.SetTrigger("run");
            s.Loop.Tick(37);
        }
        Assert.All(s.Parts, p => Assert.True(p.isKinematic));
        SceneObject? source = null;
        if (hitFromBehind)
        {
            // The hardest throw the game makes: from behind and low, so the body flies forward along the road.
            source = s.Loop.Scene.Create("hazard");
            source.Position = s.Player.Owner.Position + new Vector3(-0.6f, 0.3f, 0f);
        }
        s.Player.Died(source);
        Assert.All(s.Parts, p => Assert.False(p.isKinematic));
        Assert.All(s.Parts, p => Assert.Equal(CollisionLayers.Ragdoll, p.Owner.Layer));

        var hinges = s.Player.Owner.GetComponentsInChildren<HingeJoint>();
        var sockets = s.Player.Owner.GetComponentsInChildren<BallSocketJoint>();
        Assert.Equal(4, hinges.Length);
        Assert.Equal(7, sockets.Length);
        float lowest = float.MaxValue; // the lowest centre of any part during the whole fall
        // The body lies still within two seconds; a leg left balanced across a log may roll into the groove beside
        // it a second later, as a limb would, before the whole of it sleeps.
        for (int frame = 0; frame < 240; frame++)
        {
            s.Loop.Tick();
            foreach (var p in s.Parts) lowest = MathF.Min(lowest, p.Position.Y);
        }

        var hips = s.Player.Root!.Position;
        foreach (var p in s.Parts)
        {
            var at = p.Position;
            Assert.False(float.IsNaN(at.X) || float.IsNaN(at.Y) || float.IsNaN(at.Z), $"{p.Owner.Name} is a number");
            Assert.True(p.Velocity.Length() < 0.2f, $"{p.Owner.Name} has come to rest: {p.Velocity.Length()}");
            Assert.True(p.AngularVelocity.Length() < 0.8f, $"{p.Owner.Name} has stopped turning: {p.AngularVelocity.Length()}");
            Assert.True(Vector3.Distance(at, hips) < 1.3f, $"{p.Owner.Name} is still attached: {Vector3.Distance(at, hips)}");
            Assert.True(at.Y < 0.8f, $"{p.Owner.Name} lies down: {at.Y}");
        }
        // On impact a limb presses into the surface for a step or two; a part whose centre went under it was on its
        // way through. At rest a thin limb may lie in the groove between two logs, never deeper.
        Assert.True(lowest > 0f, $"no part's centre went under the surface: {lowest}");
        float groove = onLogs ? -0.06f : -0.03f;
        foreach (var p in s.Parts) Assert.True(Bottom(p) > groove, $"{p.Owner.Name} rests on the surface, not in it: {Bottom(p)}");
        foreach (var h in hinges) Assert.InRange(h.AngleDegrees, h.MinAngle - 5f, h.MaxAngle + 5f);
        foreach (var b in sockets) Assert.True(b.SwingDegrees < b.SwingLimit + 5f, $"{b.Owner.Name} inside its cone: {b.SwingDegrees}");
    }

    // The lowest point of a part's collider: its body's centre less the shape's reach downwards in its current turn.
    private static float Bottom(Rigidbody part)
    {
        var r = part.Rotation;
        float reach = part.Collider switch
        {
            SphereCollider sphere => sphere.Radius,
            CapsuleCollider capsule => MathF.Abs(Vector3.Transform(new Vector3(0f, capsule.Height * 0.5f - capsule.Radius, 0f), r).Y) + capsule.Radius,
            BoxCollider box => MathF.Abs(Vector3.Transform(new Vector3(box.Size.X * 0.5f, 0f, 0f), r).Y)
                + MathF.Abs(Vector3.Transform(new Vector3(0f, box.Size.Y * 0.5f, 0f), r).Y)
                + MathF.Abs(Vector3.Transform(new Vector3(0f, 0f, box.Size.Z * 0.5f), r).Y),
            _ => 0f,
        };
        return part.Position.Y - reach;
    }

    [Fact]
    public void ALivingCharactersPartsAreLayerTwelveTriggersJoinedInTheirRestPose()
    {
        var s = new RagdollScene(0, onLogs: false);
        var doll = s.Ragdoll;
        Assert.Equal(12, doll.hitDetectorBodyParts.Length);
        foreach (var part in doll.hitDetectorBodyParts)
        {
            Assert.Equal(CollisionLayers.Limbs, part.Layer);
            Assert.True(part.GetComponent<Collider>()!.isTrigger);
            Assert.NotNull(part.GetComponent<Game.Player.PlayerHitDetector>());
        }
        // The joints take hold while the body stands at rest, so their limits are a body's, not a death's pose.
        Assert.All(s.Player.Owner.GetComponentsInChildren<Joint>(), j => Assert.True(j.IsBuilt, $"{j.Owner.Name} is joined"));
        // Every bone that carries something visible has a body.
        Assert.Equal(12, s.Parts.Length);
    }

    [Fact]
    public void PartsWithoutColliderGetTheirsAtDeathAndExtraDetectorsGoAway()
    {
        SceneObject part = null!, detector = null!;
        ToRagdoll doll = null!;
        var loop = new TestLoop(scene =>
        {
            CollisionLayers.Apply(scene.Physics.Layers);
            scene.Create("EventManager").AddScript<EventManager>();
            var root = scene.Create("character");
            part = scene.Create("satchel", root);
            part.AddScript(new BoxCollider());
            part.AddScript<Rigidbody>();
            detector = scene.Create("reach", root);
            detector.AddScript(new SphereCollider { Radius = 0.5f });
            doll = root.AddScript(new ToRagdoll { noColliderBodyPart = [part], extraDetectors = [detector] });
        });
        loop.Tick();
        Assert.False(part.GetComponent<Collider>()!.enabled);
        Assert.True(part.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(CollisionLayers.Limbs, detector.Layer);
        Assert.True(detector.GetComponent<Collider>()!.isTrigger);
        Assert.True(detector.GetComponent<Rigidbody>()!.isKinematic);
        Assert.NotNull(detector.GetComponent<Game.Player.PlayerHitDetector>());

        EventManager.Instance!.FireEvent(EventTypes.PlayerDied);
        var collider = part.GetComponent<Collider>()!;
        Assert.True(collider.enabled);
        Assert.False(collider.isTrigger);
        Assert.Equal(CollisionLayers.Ragdoll, part.Layer);
        Assert.False(part.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(detector.ActiveSelf);
    }
}
