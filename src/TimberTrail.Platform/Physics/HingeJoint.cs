using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace TimberTrail.Platform.Physics;

/// <summary>A ragdoll's elbow or knee: turns about one axis between two angles.</summary>
public sealed class HingeJoint : Joint
{
    private HingeAngle? _angle;

    public float MinAngle { get; set; } = -90f;
    public float MaxAngle { get; set; } = 0f;

    public HingeJoint() => Axis = Vector3.UnitZ;

    /// <summary>The hinge's angle now, in degrees, 0 where it was built.</summary>
    public float AngleDegrees => _angle is { IsValid: true } a ? a.Angle.Degree : 0f;

    private protected override void Build(World world, RigidBody parent, RigidBody child, Vector3 anchor, Vector3 axis, List<Constraint> constraints)
    {
        var hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, parent, child, anchor, axis, Degrees(MinAngle, MaxAngle), JointDrive.None);
        _angle = hinge.HingeAngle;
        constraints.Add(hinge.BallSocket);
        constraints.Add(hinge.HingeAngle);
    }
}
