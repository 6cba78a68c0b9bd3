using System.Numerics;

namespace TimberTrail.Platform.Animation;

/// <summary>
/// Whatever moves an animated object by its root motion (the character capsule). The animator hands it each
/// frame's displacement, in world space, and turn; without one the animator moves the object itself.
/// </summary>
public interface IRootMotionTarget
{
    void ApplyRootMotion(Vector3 displacement, Quaternion turn, float deltaTime);
}
