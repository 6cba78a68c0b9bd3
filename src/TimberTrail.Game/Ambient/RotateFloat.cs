using System.Collections;
using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Ambient;

/// <summary>
/// Sways an object about its own up axis on real time. Every activation starts again from the rotation it was
/// built with, so switching it off and on never adds up drift.
/// </summary>
public sealed class RotateFloat : Script
{
    public const float Step = 0.02f;

    public float amp;
    public float freq;

    private Quaternion origRot;
    private readonly WaitForRealSeconds wait = new(Step);

    protected override void Created() => origRot = Owner.LocalRotation;

    protected override void Activated()
    {
        Owner.LocalRotation = origRot;
        StartRoutine(Sway());
    }

    protected override void Deactivated() => StopAllRoutines();

    private IEnumerator Sway()
    {
        float diff = 0f;
        while (enabled)
        {
            float degrees = MathF.Cos(freq * diff) * amp * Step;
            Owner.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f)));
            diff += Step;
            yield return wait;
        }
    }
}
