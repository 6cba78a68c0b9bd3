using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Ambient;

/// <summary>A ground strip that keeps under the character along the run, at its own height and depth.</summary>
public sealed class groundMove : Script
{
    public SceneObject? player;

    protected override void Frame()
    {
        // The authored player is required; without one the strip stays where it was built.
        if (player == null) return;
        var p = Owner.Position;
        Owner.Position = new Vector3(player.Position.X, p.Y, p.Z);
    }
}
