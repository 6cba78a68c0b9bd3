using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Animation;

/// <summary>Moves a plain scene object about the local pose it had when the animator first bound it.</summary>
public sealed class SceneObjectTweenTarget : ITweenTarget
{
    private readonly SceneObject _target;
    private readonly Vector3 _restPosition;
    private readonly Quaternion _restRotation;
    private readonly Vector3 _restScale;

    public SceneObjectTweenTarget(SceneObject target)
    {
        _target = target;
        _restPosition = target.LocalPosition;
        _restRotation = target.LocalRotation;
        _restScale = target.LocalScale;
    }

    /// <summary>A scene object has no colour of its own; the last alpha is kept for whoever draws it.</summary>
    public float Alpha { get; private set; } = 1f;

    public void SetOffset(Vector3 offset) => _target.LocalPosition = _restPosition + offset;
    public void SetScale(Vector3 scale) => _target.LocalScale = _restScale * scale;
    public void SetRotation(Quaternion rotation) => _target.LocalRotation = _restRotation * rotation;
    public void SetAlpha(float alpha) => Alpha = alpha;
}
