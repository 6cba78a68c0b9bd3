namespace TimberTrail.Game.Hazards;

/// <summary>A bear: walks slowly to its spot and, once standing, roars at the character coming close.</summary>
public sealed class BearHandler : ThreateningAnimal
{
    public const float Speed = 0.7f;

    protected override float WalkSpeed => Speed;
    protected override bool WaitsFirst => true;
    protected override bool RoarsWhileWalking => false;

    protected override void FirstFrame() => Begin();
}
