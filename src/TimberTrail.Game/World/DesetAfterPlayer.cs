using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>
/// Lets a decoration outlive its section: it becomes a root object and hides itself once it is off screen behind the
/// character. Rigs are dressed with plain meshes on their bones, so the first mesh found stands for the skinned one.
/// </summary>
public sealed class DesetAfterPlayer : Script
{
    protected override void FirstFrame()
    {
        Owner.SetParent(null, keepWorldPose: true);
        var mesh = Owner.GetComponentInChildren<MeshRenderer>();
        if (mesh == null) return;
        mesh.Owner.AddScript<CheckVisibility>();
    }
}
