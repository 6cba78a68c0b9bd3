/*
 * Puts a NaN or an infinity into a settled physics world by seven routes and checks that the harm
 * stays with the object it was given to. Each case builds the same scene, lets the capsule come to
 * rest, notes where things are, injects the bad value, steps ten more times and compares.
 * ScriptFaults supplies the count and the first message of what was reported along the way.
 */
using System.Numerics;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;

namespace TimberTrail.Platform.Tests.Physics;

public class FiniteBodyTests
{
    private static readonly Vector3 Nan = new(float.NaN, 0f, 0f);

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// A capsule at rest on the ground, as a ragdoll's limb lies, goes bad in one of the ways a body can; another
    /// body falls beside it. The bad one is counted once and lies still where it was; the world steps on.
    /// </summary>
    [Theory]
    [InlineData("velocity")]
    [InlineData("spin")]
    [InlineData("impulse")]
    [InlineData("force")]
    [InlineData("object position")]
    [InlineData("object rotation")]
    [InlineData("ground object position")]
    [ExpectsScriptFaults]
    public void ABodyThatLeavesTheNumbersIsCountedOnceAndRestsWhereItLastWasFinite(string what)
    {
        // Filled in by the scene callback below and read only after the TestScene has been
        // constructed.
        CapsuleCollider limb = null!;
        SphereCollider falling = null!;
        BoxCollider ground = null!;
        var t = new TestScene(scene =>
        {
            ground = Bodies.Ground(scene);
            var obj = scene.Create("limb");
            obj.Position = new Vector3(0f, 0.4f, 0f);
            obj.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            limb = obj.AddScript(new CapsuleCollider { Radius = 0.1f, Height = 0.6f });
            limb.WithBody();
            // After two seconds of free fall the ball has dropped about 20 of its 60 units, so it
            // is still in the air when the bad value arrives.
            falling = Bodies.Ball(scene, "falling", new Vector3(5f, 60f, 0f), 0.3f);
            falling.WithBody();
        });
        t.RunFor(2f);
        var rb = limb.AttachedRigidbody!;
        var restingAt = limb.Owner.Position;
        var groundAt = ground.Owner.Position;
        float fallingAt = falling.Owner.Position.Y;
        Assert.True(restingAt.Y < 0.2f, $"the limb lies on the ground: {restingAt}");

        // There is no default: a name that matches no case injects nothing, and the fault count
        // then fails with 0.
        switch (what)
        {
            case "velocity": rb.Velocity = Nan; break;
            case "spin": rb.AngularVelocity = new Vector3(0f, 0f, float.PositiveInfinity); break;
            case "impulse": rb.AddForce(Nan, ForceMode.Impulse); break;
            case "force": rb.AddForce(Nan); break;
            case "object position": limb.Owner.Position = Nan; break;
            case "object rotation": limb.Owner.Rotation = new Quaternion(float.NaN, 0f, 0f, 1f); break;
            // The bad value goes to what the limb lies on, so the limb must keep its place
            // although its support went bad.
            case "ground object position": ground.Owner.Position = Nan; break;
        }
        t.Tick(10);

        // Ten steps follow a single bad write, so a report from each step would give more than 1.
        Assert.Equal(1, ScriptFaults.Count);
        Assert.Contains("physics step", ScriptFaults.First);
        // A NaN distance compares as false, so this also fails when the position is not finite.
        Assert.True(Vector3.Distance(restingAt, limb.Owner.Position) < 0.05f, $"the limb rests where it was: {limb.Owner.Position}");
        Assert.True(Finite(rb.Velocity) && rb.Velocity.Length() < 0.5f, $"and lies still: {rb.Velocity}");
        Assert.Equal(groundAt, ground.Owner.Position);
        // At about 20 units a second, ten steps carry the ball roughly 3 units further.
        Assert.True(falling.Owner.Position.Y < fallingAt - 1f, "the rest of the world went on stepping");
    }
}
