using System.Numerics;

namespace TimberTrail.Platform.Scenes;

/// <summary>
/// A named factory for an object tree with a stored pose and active flag. Pools clone inactive templates so that
/// filling a pool runs no activation logic; a clone that lands active gets Created and Activated inside the call.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    public Template(string name, Func<SceneObject> build, Vector3 position = default, Quaternion? rotation = null, bool active = true)
    {
        Name = name;
        _build = build;
        Position = position;
        Rotation = rotation ?? Quaternion.Identity;
        Active = active;
    }

    public string Name { get; }
    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public bool Active { get; }

    /// <summary>A clone at the stored pose (local to <paramref name="parent"/> when one is given).</summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        var obj = Build();
        obj.LocalPosition = Position;
        obj.LocalRotation = Rotation;
        Place(obj, parent, keepWorldPose: false);
        return obj;
    }

    /// <summary>
    /// A clone at the scene's root at the stored pose, switched off whatever the template says: a pool's copy made ahead,
    /// of which nothing runs, not even Created, until it is put in play.
    /// </summary>
    public SceneObject CloneSwitchedOff()
    {
        var obj = Build(active: false);
        obj.LocalPosition = Position;
        obj.LocalRotation = Rotation;
        Place(obj, null, keepWorldPose: false);
        return obj;
    }

    /// <summary>A clone at a world pose, optionally under a parent.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var obj = Build();
        obj.LocalPosition = position;
        obj.LocalRotation = rotation;
        Place(obj, parent, keepWorldPose: true);
        return obj;
    }

    private SceneObject Build() => Build(Active);

    private SceneObject Build(bool active)
    {
        var obj = _build();
        if (obj.Scene != null) throw new InvalidOperationException($"Template '{Name}' must build a detached tree.");
        obj.SetActiveFlagDetached(active);
        return obj;
    }

    private void Place(SceneObject obj, SceneObject? parent, bool keepWorldPose)
    {
        var scene = parent?.Scene ?? Scene.Active
            ?? throw new InvalidOperationException($"Template '{Name}' cloned with no scene loaded.");
        scene.Add(obj, parent, keepWorldPose);
    }
}
