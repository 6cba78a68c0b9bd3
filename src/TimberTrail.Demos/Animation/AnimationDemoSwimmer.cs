using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using static TimberTrail.Game.Content.Rigs.RigMath;

namespace TimberTrail.Demos.Animation;

/// <summary>
/// Swims a shark or a dolphin round a loop just under the river's surface, and once a lap, on the stretch nearest
/// the camera, throws it out of the water in an arc, nose up on the way out and down on the way in.
/// </summary>
public sealed class AnimationDemoSwimmer : Script
{
    public Vector3 Centre;
    public Vector2 Radius = new(1.4f, 0.8f);
    public float LapSeconds = 6f;
    /// <summary>Where on the lap it starts, in radians; two swimmers half a lap apart take turns to leap.</summary>
    public float Phase;
    public float LeapHeight = 1.7f;
    /// <summary>Half the leap's share of the lap, in radians.</summary>
    public float LeapHalfAngle = 0.45f;

    private ClipPlayer _clips = null!;

    /// <summary>Is it out of the water this frame; the report and tests read it.</summary>
    public bool Leaping { get; private set; }

    protected override void FirstFrame()
    {
        _clips = GetComponent<ClipPlayer>()!;
        Place();
    }

    protected override void Frame() => Place();

    private void Place()
    {
        float a = (Phase + GameTime.TimeSinceSceneLoad * MathF.Tau / LapSeconds) % MathF.Tau;
        float sin = MathF.Sin(a), cos = MathF.Cos(a);
        var heading = new Vector2(-Radius.X * sin, -Radius.Y * cos);
        float s = (a - (MathF.PI * 0.5f - LeapHalfAngle)) / (2f * LeapHalfAngle);
        Leaping = s is > 0f and < 1f;
        float height = Leaping ? LeapHeight * 4f * s * (1f - s) : 0f;
        float climb = Leaping ? LeapHeight * 4f * (1f - 2f * s) / (2f * LeapHalfAngle) : 0f;

        Owner.LocalPosition = Centre + new Vector3(Radius.X * cos, height, -Radius.Y * sin);
        float yaw = MathF.Atan2(heading.X, heading.Y) * (180f / MathF.PI);
        float pitch = -MathF.Atan2(climb, heading.Length()) * (180f / MathF.PI);
        Owner.LocalRotation = Yaw(yaw) * Pitch(pitch);
        _clips.Play(Leaping ? "leap" : "swim");
    }
}
