using System.Collections;
using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Animation;

/// <summary>Counts the operations animation events call on it.</summary>
public sealed class EventRecorder : Script
{
    public int Steps;
    public int FlightSteps;

    private void Step() => Steps++;

    private IEnumerator Fly()
    {
        FlightSteps++;
        yield return null;
        FlightSteps++;
    }
}

/// <summary>Stands in for the character capsule: sums what the animator hands it.</summary>
public sealed class RootMotionRecorder : Script, IRootMotionTarget
{
    public Vector3 Total;
    public int Calls;

    public void ApplyRootMotion(Vector3 displacement, Quaternion turn, float deltaTime)
    {
        Total += displacement;
        Calls++;
    }
}

/// <summary>Stands in for a UI element: keeps the last values a tween set.</summary>
public sealed class RecordingTweenTarget : Script, ITweenTarget
{
    public Vector3 Offset;
    public Vector3 Scale;
    public Quaternion Rotation;
    public float Alpha;

    public void SetOffset(Vector3 offset) => Offset = offset;
    public void SetScale(Vector3 scale) => Scale = scale;
    public void SetRotation(Quaternion rotation) => Rotation = rotation;
    public void SetAlpha(float alpha) => Alpha = alpha;
}
