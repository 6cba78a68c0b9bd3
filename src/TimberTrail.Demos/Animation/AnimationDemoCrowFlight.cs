using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using static TimberTrail.Game.Content.Rigs.RigMath;

namespace TimberTrail.Demos.Animation;

/// <summary>
/// Flies the crow round a loop over the meadow, rising and sinking twice a lap: it flaps its way up and soars down,
/// nose following the climb and banking into the turns.
/// </summary>
public sealed class AnimationDemoCrowFlight : Script
{
    public Vector3 Centre = new(-1.5f, 3.9f, 3f);
    public Vector2 Radius = new(6.5f, 2.5f);
    public float Rise = 0.5f;
    public float LapSeconds = 13f;

    private ClipPlayer _clips = null!;

    protected override void FirstFrame()
    {
        _clips = GetComponent<ClipPlayer>()!;
        Place();
    }

    protected override void Frame() => Place();

    private void Place()
    {
        float a = GameTime.TimeSinceSceneLoad * MathF.Tau / LapSeconds;
        float sin = MathF.Sin(a), cos = MathF.Cos(a);
        Owner.LocalPosition = Centre + new Vector3(Radius.X * cos, Rise * MathF.Sin(2f * a), -Radius.Y * sin);
        // Per radian of the lap: which way it heads, how fast it climbs.
        var heading = new Vector2(-Radius.X * sin, -Radius.Y * cos);
        float climb = 2f * Rise * MathF.Cos(2f * a);
        float yaw = MathF.Atan2(heading.X, heading.Y) * (180f / MathF.PI);
        float pitch = -MathF.Atan2(climb, heading.Length()) * (180f / MathF.PI);
        Owner.LocalRotation = Yaw(yaw) * Pitch(pitch) * Roll(-18f);
        _clips.Play(climb > 0f ? "CrowFlap" : "CrowSoar");
    }
}
