/*
 * Sits on a child of the stone and acts on the bodies above it. An entering body or limb frees the
 * rigidbody found at the first frame and kicks it, while a delayed call turns on the parent's
 * collider.
 */
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>A small stone's feeler: the character running into it kicks the stone away, a little up and spinning.</summary>
public sealed class SmallStoneDetector : Script
{
    public const float ColliderDelay = 0.1f;
    public const float Kick = 5f;
    public static readonly Vector3 Lift = new(0f, 0.5f, 0f);
    public static readonly Vector3 Spin = new(0f, 8f, 5f);

    private Rigidbody? rb;

    public int Kicks { get; private set; }

    protected override void FirstFrame() => rb = GetComponentInParent<Rigidbody>();

    protected override void TriggerEntered(Collider other)
    {
        int layer = other.Owner.Layer;
        if (layer != CollisionLayers.Character && layer != CollisionLayers.Limbs) return;
        Invoke(nameof(SetCollider), ColliderDelay);
        // Counted before the rigidbody check, so a stone without one still counts kicks and gets
        // its collider enabled.
        Kicks++;
        if (rb == null) return;
        rb.isKinematic = false;
        var away = Owner.Position - other.Owner.Position;
        // Normalizing a near-zero vector would give no usable direction, so coinciding positions
        // kick along +x. A character 2 units behind on x gives (1, 0, 0), hence an impulse of (5,
        // 0.5, 0).
        var direction = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitX;
        rb.AddForce(direction * Kick + Lift, ForceMode.Impulse);
        rb.AddTorque(Spin, ForceMode.Impulse);
    }

    public void SetCollider()
    {
        var c = Owner.Parent?.GetComponent<Collider>();
        if (c != null) c.enabled = true;
    }
}
