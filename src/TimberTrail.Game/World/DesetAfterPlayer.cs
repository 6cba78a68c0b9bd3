using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>
/// Lets a decoration outlive its section: it becomes a root object and hides itself once it is off screen behind the
/// character, that is once none of its meshes is seen any more. One without a mesh is only detached.
/// </summary>
public sealed class DesetAfterPlayer : Script
{
    protected override void FirstFrame()
    {
        Owner.SetParent(null, keepWorldPose: true);
        if (Owner.GetComponentInChildren<MeshRenderer>() == null) return;
        Owner.AddScript<CheckVisibility>();
    }
}
