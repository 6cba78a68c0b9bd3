using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace TimberTrail.Platform.Physics;

/// <summary>A ragdoll's shoulder, hip, spine or neck: a ball socket whose swing is held in a cone and whose twist is limited.</summary>
public sealed class BallSocketJoint : Joint
{
    private ConeLimit? _cone;
    private TwistAngle? _twist;

    /// <summary>Largest angle, in degrees, the axis may swing away from where it started.</summary>
    public float SwingLimit { get; set; } = 45f;

    public float TwistMin { get; set; } = -20f;
    public float TwistMax { get; set; } = 20f;

    /// <summary>How far the axis has swung from its rest direction now, in degrees.</summary>
    public float SwingDegrees => _cone is { IsValid: true } c ? c.Angle.Degree : 0f;

    public float TwistDegrees => _twist is { IsValid: true } t ? t.Angle.Degree : 0f;

    private protected override void Build(World world, RigidBody parent, RigidBody child, Vector3 anchor, Vector3 axis, List<Constraint> constraints)
    {
        var socket = world.CreateConstraint<BallSocket>(parent, child);
        socket.Initialize(anchor);
        _cone = world.CreateConstraint<ConeLimit>(parent, child);
        _cone.Initialize(axis, Degrees(0f, SwingLimit));
        _twist = world.CreateConstraint<TwistAngle>(parent, child);
        _twist.Initialize(axis, axis, Degrees(TwistMin, TwistMax));
        constraints.Add(socket);
        constraints.Add(_cone);
        constraints.Add(_twist);
    }
}
