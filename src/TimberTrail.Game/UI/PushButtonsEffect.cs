using System.Collections;
using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.UI;

/// <summary>
/// A wooden 3D button that sinks a little into the screen when pressed and comes back, on real time. Its depth is
/// taken in its parent's frame: the menu's buttons ride with the slowly zooming camera, and a depth fixed in the world
/// would bring the button back to where the camera was when the menu opened.
/// </summary>
public sealed class PushButtonsEffect : Script
{
    public const float OriginDelay = 0.2f;
    public const float Step = 0.015f;
    public const float Tolerance = 0.01f;

    public float origZ;
    public float deltaZ = 0.11f;
    public float speed = 11f;

    private readonly WaitForRealSeconds step = new(Step);

    protected override void Activated() => Invoke(nameof(SetOrigin), OriginDelay);

    public void SetOrigin() => origZ = Owner.LocalPosition.Z;

    public void PushButton()
    {
        // A second press takes over from the current depth; two routines at once would both write
        // the position.
        StopAllRoutines();
        StartRoutine(Push());
    }

    private IEnumerator Push()
    {
        float inner = origZ + deltaZ;
        float z = Owner.LocalPosition.Z;
        while (Owner.LocalPosition.Z < inner - Tolerance)
        {
            z = MoveToward(z, inner);
            yield return step;
        }
        while (Owner.LocalPosition.Z > origZ + Tolerance)
        {
            z = MoveToward(z, origZ);
            yield return step;
        }
    }

    private float MoveToward(float z, float target)
    {
        z += (target - z) * (speed * Step);
        var p = Owner.LocalPosition;
        Owner.LocalPosition = new Vector3(p.X, p.Y, z);
        return z;
    }
}
