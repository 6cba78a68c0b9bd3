using TimberTrail.Game.Player;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>
/// Hides its own object once all of its meshes, its own and those below it, have left the view behind the
/// character; leaving ahead of it changes nothing. Only the object it sits on goes: a level's entry, never the
/// world it stands in. A tree's meshes hang on its parts, so each part tells it when its mesh leaves the view.
/// </summary>
public sealed class CheckVisibility : Script
{
    private MeshRenderer[] meshes = [];

    protected override void FirstFrame()
    {
        meshes = Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        for (int i = 0; i < meshes.Length; i++)
        {
            var part = meshes[i].Owner;
            if (part != Owner) part.AddScript(new MeshLeftView { watcher = this });
        }
    }

    protected override void BecameInvisible() => MeshLeft();

    /// <summary>One of its meshes left the view: the object goes once none is seen and it lies behind the character.</summary>
    internal void MeshLeft()
    {
        var player = PlayerControl.Instance;
        if (IsDestroyed || player == null || !Owner.ActiveInHierarchy) return;
        if (Owner.Position.X >= player.Owner.Position.X) return;
        for (int i = 0; i < meshes.Length; i++)
            if (meshes[i].IsVisible) return;
        Owner.SetActive(false);
    }
}
