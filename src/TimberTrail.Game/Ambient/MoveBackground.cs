using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Ambient;

/// <summary>Carries a far backdrop along with the character, so the distance never runs out.</summary>
public sealed class MoveBackground : Script
{
    private SceneObject? player;

    protected override void Created() => EventManager.Instance?.AddListener(EventTypes.LevelStarted, LevelStarted);

    public void LevelStarted(SceneObject? obj) => player = Scene?.FindFirst<PlayerControl>()?.Owner;

    protected override void Frame()
    {
        if (player == null || player.IsDestroyed) return;
        Owner.Position = player.Position;
    }
}
