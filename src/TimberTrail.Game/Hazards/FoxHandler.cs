using System.Numerics;
using TimberTrail.Game.World;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>A fox: sits where it was placed and snaps at the character whenever it is close.</summary>
public sealed class FoxHandler : Script
{
    private static readonly WaitForSeconds WatchWait = new(WalkingAnimal.WatchInterval);

    private SceneObject? player;
    private ClipPlayer? anim;
    private readonly StepRoutine checkPlayer;

    public FoxHandler() => checkPlayer = new(CheckPlayer, nameof(CheckPlayer));

    /// <summary>How many times the fox has bitten at the character.</summary>
    public int Threats { get; private set; }

    protected override void FirstFrame()
    {
        Owner.SetParent(null);
        player = Spawner.Instance?.GetPlayer();
        anim = GetComponentInChildren<ClipPlayer>();
        StartRoutine(checkPlayer.Restart(WatchWait));
        if (GameRandom.Range(0, 2) == 0) anim?.Play("idle1");
    }

    private object? CheckPlayer()
    {
        if (player == null || Vector3.DistanceSquared(player.Position, Owner.Position) >= WalkingAnimal.ThreatSqr) return WatchWait;
        anim?.Play("bite");
        Threats++;
        return WatchWait;
    }
}
