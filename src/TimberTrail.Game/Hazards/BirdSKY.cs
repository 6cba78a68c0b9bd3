/*
 * Pins the bird to the player each frame: Activated fixes the height, FirstFrame finds the player
 * by tag, and Frame copies the player's x and z.
 */
using System.Numerics;
using TimberTrail.Game.World;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>A bird soaring just ahead of the character, high above the height where platforms carry items.</summary>
public sealed class BirdSKY : Script
{
    public const float AboveLimit = 2.5f;
    public const float Ahead = 0.3f;
    public const float SoarSpeed = 0.4f;

    private SceneObject? player;
    private float yLimit;

    /// <summary>
    /// Taken on activation and not per frame, so the player's jumps don't move the bird vertically;
    /// a spawner limit of 1 gives 3.5.
    /// </summary>
    protected override void Activated() => yLimit = Spawner.yLimit + AboveLimit;

    protected override void FirstFrame()
    {
        player = Scene!.FindWithTag(Tags.Player);
        GetComponentInChildren<ClipPlayer>()?.SetSpeed("CrowSoar", SoarSpeed);
    }

    protected override void Frame()
    {
        if (player == null) return;
        var p = player.Position;
        Owner.Position = new Vector3(p.X + Ahead, yLimit, p.Z);
    }
}
