using System.Numerics;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// What the ground animals share: an optional walk straight ahead toward a waypoint until it is within a unit,
/// and a watch on the character's distance that ends in a threat. There is no steering: an animal whose facing line
/// misses its waypoint walks on for ever.
/// </summary>
public abstract class WalkingAnimal : Script
{
    public const float ArrivedSqr = 1f;
    public const float WaypointInterval = 0.7f;
    public const float ThreatSqr = 6f;
    public const float WatchInterval = 0.4f;
    public const float FirstWatchWait = 1.5f;

    private static readonly WaitForSeconds WaypointWait = new(WaypointInterval);
    protected static readonly WaitForSeconds WatchWait = new(WatchInterval);
    protected static readonly WaitForSeconds FirstWait = new(FirstWatchWait);

    /// <summary>Walk toward <see cref="wp"/> from the first frame on; cleared on arrival.</summary>
    public bool walk;

    /// <summary>The waypoint; only its world position counts.</summary>
    public SceneObject? wp;

    protected SceneObject? player;
    private SceneObject facing = null!;
    private readonly StepRoutine checkDist;

    protected WalkingAnimal() => checkDist = new(CheckDist, nameof(CheckDist));

    /// <summary>How many times the animal has threatened the character (roared, attacked or bitten).</summary>
    public int Threats { get; protected set; }

    protected abstract float WalkSpeed { get; }

    protected override void Created() => facing = CreatureFacing.Of(Owner);

    protected override void Frame()
    {
        if (!walk) return;
        Owner.Position += facing.Forward * (WalkSpeed * GameTime.DeltaTime);
    }

    protected void StartWalking() => StartRoutine(checkDist.Restart());

    private object? CheckDist()
    {
        if (wp == null || Vector3.DistanceSquared(Owner.Position, wp.Position) > ArrivedSqr) return WaypointWait;
        walk = false;
        Arrived();
        return StepRoutine.Done;
    }

    protected abstract void Arrived();

    /// <summary>The character from the singleton, or nothing when the scene has none.</summary>
    protected static SceneObject? CharacterNode() => PlayerControl.Instance?.Owner;

    protected bool PlayerClose() =>
        player != null && Vector3.DistanceSquared(player.Position, Owner.Position) < ThreatSqr;

    protected void CountThreat() => Threats++;
}
