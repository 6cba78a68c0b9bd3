using TimberTrail.Game.Player;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>Hides its whole object tree once it leaves the view behind the character; leaving ahead of it changes nothing.</summary>
public sealed class CheckVisibility : Script
{
    protected override void BecameInvisible()
    {
        var player = PlayerControl.Instance;
        if (IsDestroyed || player == null) return;
        if (Owner.Position.X >= player.Owner.Position.X) return;
        var root = Owner;
        while (root.Parent != null) root = root.Parent;
        root.SetActive(false);
    }
}
