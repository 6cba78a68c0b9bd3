using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>A bird flying a closed loop of waypoints, easing its heading toward the current one.</summary>
public sealed class BirdFly : Script
{
    public const float CheckInterval = 0.25f;

    private static readonly WaitForSeconds CheckWait = new(CheckInterval);

    public SceneObject[] wps = [];

    /// <summary>Turning rate: the share of the way to the target heading per scaled second.</summary>
    public float LookSmooth;

    public float speed;

    /// <summary>A waypoint counts as reached below this squared distance.</summary>
    public float tolerance = 6f;

    private int i;
    private readonly StepRoutine checkDist;

    public BirdFly() => checkDist = new(CheckDist, nameof(CheckDist));

    public int Index => i;

    protected override void FirstFrame()
    {
        GetComponentInChildren<ClipPlayer>()?.SetSpeed("CrowFlap", BirdEnemy.FlapSpeed);
        StartRoutine(checkDist.Restart(CheckWait));
    }

    protected override void Frame()
    {
        // A bird with no waypoints has nowhere to fly to, so it stays where it is.
        if (wps.Length == 0) return;
        float dt = GameTime.DeltaTime;
        Owner.Position += Owner.Forward * (speed * dt);
        var to = wps[i].Position - Owner.Position;
        if (to.LengthSquared() < 1e-8f) return;
        var target = LookRotation(Vector3.Normalize(to));
        float t = Math.Clamp(LookSmooth * dt, 0f, 1f);
        Owner.Rotation = Quaternion.Normalize(Quaternion.Lerp(Owner.Rotation, target, t));
    }

    /// <summary>The rotation that turns +z to <paramref name="forward"/> and keeps the world's up up.</summary>
    private static Quaternion LookRotation(Vector3 forward)
    {
        var right = Vector3.Cross(Vector3.UnitY, forward);
        if (right.LengthSquared() < 1e-8f) right = Vector3.UnitX;
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(m);
    }

    private object? CheckDist()
    {
        if (wps.Length > 0 && Vector3.DistanceSquared(Owner.Position, wps[i].Position) < tolerance) i = i + 1 < wps.Length ? i + 1 : 0;
        return CheckWait;
    }
}
