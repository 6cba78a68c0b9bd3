using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// A wheel that turns with the distance its object travels over the ground, as if rolling without slipping.
/// Decorative wheels copy its pose.
/// </summary>
public sealed class PhysicsWheel : Script
{
    private Quaternion _spin = Quaternion.Identity;
    private Vector3 _last;

    public float Radius { get; set; } = 0.5f;

    /// <summary>The normal of the ground it rolls on.</summary>
    public Vector3 GroundUp { get; set; } = Vector3.UnitY;

    protected override void Activated() => _last = Owner.Position;

    protected override void PhysicsStep() => Roll();

    /// <summary>The wheel's world pose: its object's position, and its rotation turned by the distance rolled so far.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        Roll();
        position = Owner.Position;
        rotation = Quaternion.Normalize(_spin * Owner.Rotation);
    }

    private void Roll()
    {
        var position = Owner.Position;
        var moved = position - _last;
        _last = position;
        // Rolling along d on ground facing up turns the wheel about up × d by |d| / radius.
        var axis = Vector3.Cross(GroundUp, moved);
        float length = axis.Length();
        if (length < 1e-7f || !(Radius > 0f)) return;
        _spin = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis / length, length / Radius) * _spin);
    }
}
