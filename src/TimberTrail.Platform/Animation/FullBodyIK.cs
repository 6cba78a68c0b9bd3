using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Animation;

/// <summary>
/// The character's inverse kinematics: after the animation has posed the body, each foot that would sink into the
/// ground, or hovers just above it, is put on the ground by bending its leg in the plane the knee already bends in.
/// The game switches it off at death (<see cref="Script.enabled"/>), so the ragdoll alone moves the bones.
/// </summary>
public sealed class FullBodyIK : Script
{
    private const float MinBend = 1e-4f;

    public readonly List<IkLeg> Legs = new();

    /// <summary>Where the ground is; without one the solver leaves the pose alone.</summary>
    public IGroundProbe? Ground { get; set; }

    /// <summary>A foot this close above the ground is planted on it rather than left floating.</summary>
    public float PlantHeight { get; set; } = 0.03f;

    /// <summary>How far above the sole the probe starts, so a foot already in a slope still finds its surface.</summary>
    public float ProbeLift { get; set; } = 0.5f;

    protected override void LateFrame()
    {
        if (Ground == null) return;
        for (int i = 0; i < Legs.Count; i++) Plant(Legs[i]);
    }

    private void Plant(IkLeg leg)
    {
        var sole = leg.Lower.TransformPoint(leg.Sole);
        if (!Ground!.TryGetGroundHeight(sole + new Vector3(0f, ProbeLift, 0f), ProbeLift + PlantHeight, out float ground)) return;
        if (sole.Y > ground + PlantHeight) return;
        Reach(leg, new Vector3(sole.X, ground, sole.Z));
    }

    /// <summary>Analytic two-bone solve: place the knee so both bones keep their lengths, then aim the shin at the target.</summary>
    private static void Reach(IkLeg leg, Vector3 target)
    {
        var hip = leg.Upper.Position;
        var knee = leg.Lower.Position;
        var sole = leg.Lower.TransformPoint(leg.Sole);
        float thigh = Vector3.Distance(hip, knee);
        float shin = Vector3.Distance(knee, sole);
        var toTarget = target - hip;
        float reach = Math.Clamp(toTarget.Length(), MathF.Abs(thigh - shin) + MinBend, thigh + shin - MinBend);
        var along = Vector3.Normalize(toTarget);

        // Bend where the knee points now; a straight leg bends forward along the body's facing.
        var bendNormal = Vector3.Cross(knee - hip, sole - knee);
        if (bendNormal.LengthSquared() < 1e-8f) bendNormal = leg.Upper.Right;
        bendNormal = Vector3.Normalize(bendNormal);
        var side = Vector3.Normalize(Vector3.Cross(bendNormal, along));
        if (Vector3.Dot(side, knee - hip) < 0f) side = -side;

        float cosHip = Math.Clamp((thigh * thigh + reach * reach - shin * shin) / (2f * thigh * reach), -1f, 1f);
        var newKnee = hip + thigh * (along * cosHip + side * MathF.Sqrt(1f - cosHip * cosHip));

        leg.Upper.Rotation = Quaternion.Normalize(FromTo(knee - hip, newKnee - hip) * leg.Upper.Rotation);
        var soleNow = leg.Lower.TransformPoint(leg.Sole);
        leg.Lower.Rotation = Quaternion.Normalize(FromTo(soleNow - newKnee, target - newKnee) * leg.Lower.Rotation);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
