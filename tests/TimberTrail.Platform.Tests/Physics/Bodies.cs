/*
 * Builds the objects that the physics tests share. Box and Ball each create an object, place it,
 * and add a PhysicsProbe next to the collider, so a test can later read the recorded contacts
 * through Probe. They return the collider, and WithBody can be chained onto it to add a Rigidbody.
 */
using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
public static class Bodies
{
    public static BoxCollider Box(Scene scene, string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var obj = scene.Create(name);
        obj.Position = position;
        obj.Layer = layer;
        obj.AddScript<PhysicsProbe>();
        var box = new BoxCollider { Size = size, isTrigger = trigger };
        return obj.AddScript(box);
    }

    public static SphereCollider Ball(Scene scene, string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var obj = scene.Create(name);
        obj.Position = position;
        obj.Layer = layer;
        obj.AddScript<PhysicsProbe>();
        return obj.AddScript(new SphereCollider { Radius = radius, isTrigger = trigger });
    }

    public static Rigidbody WithBody(this Collider c, bool kinematic = false, float mass = 1f)
    {
        var rb = c.Owner.AddScript<Rigidbody>();
        rb.mass = mass;
        rb.isKinematic = kinematic;
        return rb;
    }

    /// <summary>
    /// The centre at -0.5 with a height of 1 puts the top surface exactly at y = 0, which the tests
    /// rely on for resting heights.
    /// </summary>
    public static BoxCollider Ground(Scene scene, int layer = 0) =>
        Box(scene, "ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 20f), layer);

    /// <summary>
    /// Needs an object that was given a PhysicsProbe, as Box and Ball do; other objects must add
    /// one themselves.
    /// </summary>
    public static PhysicsProbe Probe(this Collider c) => c.Owner.GetComponent<PhysicsProbe>()!;
}
