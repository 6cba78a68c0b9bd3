using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>
/// What every settings handler does first: the clone stands where the placeholder stands, turned as it is turned,
/// at the placeholder's configured scale (never the placeholder's own, which only sizes its editor gizmo).
/// </summary>
public abstract class PrefabSettings : Script, IAssignPrefabSettings
{
    public void HandleSettings(CreateObject co)
    {
        var placeholder = co.Owner;
        Owner.Position = placeholder.Position;
        Owner.Rotation = placeholder.Rotation;
        Owner.LocalScale = co.scale;
        ApplyFlags(co);
    }

    /// <summary>The kind's own flags, after the pose.</summary>
    protected virtual void ApplyFlags(CreateObject co) { }
}
