using TimberTrail.Game.World;

namespace TimberTrail.Game.Hazards;

/// <summary>A pig: like the bear, but a scene without a character leaves it standing and unwatching.</summary>
public sealed class PigHandler : ThreateningAnimal, IPigHandler
{
    public const float Speed = 0.7f;

    protected override float WalkSpeed => Speed;
    protected override bool WaitsFirst => true;
    protected override bool RoarsWhileWalking => false;

    protected override void FirstFrame()
    {
        if (CharacterNode() != null) Begin();
        // Without a character the pig does nothing at all, not even the walk its placement asked for.
        else enabled = false;
    }
}
