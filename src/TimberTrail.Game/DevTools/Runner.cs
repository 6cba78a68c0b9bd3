using System.Numerics;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.DevTools;

/// <summary>A plain test runner: its capsule walks along +x at <see cref="speed"/> units per second under gravity, its ragdoll bodies held still.</summary>
public sealed class Runner : Script
{
    public float speed;

    private CharacterCapsule? cc;

    protected override void FirstFrame()
    {
        cc = GetComponent<CharacterCapsule>();
        var bodies = new List<Rigidbody>();
        Owner.GetComponentsInChildren(bodies, includeInactive: true);
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].isKinematic = true;
            var collider = bodies[i].Collider;
            if (collider != null) collider.enabled = false;
        }
    }

    protected override void Frame()
    {
        if (cc == null || !cc.enabled) return;
        float dt = GameTime.DeltaTime;
        cc.Move(new Vector3(speed * dt, 0f, 0f), dt);
    }
}
