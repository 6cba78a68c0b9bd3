using TimberTrail.Game.Player;
using TimberTrail.Platform.Maths;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Ambient;

/// <summary>A bystander that turns (about the vertical only) to watch the character go by; in the menu there is none, and it keeps still.</summary>
public sealed class NPCLookAtPlayer : Script
{
    private SceneObject? player;

    protected override void FirstFrame() => player = Scene?.FindFirst<PlayerControl>()?.Owner;

    protected override void Frame()
    {
        if (player == null || player.IsDestroyed) return;
        Owner.Rotation = Orientation.YawToward(player.Position - Owner.Position);
    }
}
