using System.Numerics;

namespace TimberTrail.Platform.Animation;

/// <summary>
/// What one channel of a clip moves: a bone, a 3D object or a UI element. Offsets, scales and rotations are relative
/// to the target's rest pose, so one "show" clip serves every panel wherever it is laid out.
/// </summary>
public interface ITweenTarget
{
    void SetOffset(Vector3 offset);
    void SetScale(Vector3 scale);
    void SetRotation(Quaternion rotation);
    void SetAlpha(float alpha);
}
