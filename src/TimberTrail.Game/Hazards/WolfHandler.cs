namespace TimberTrail.Game.Hazards;

/// <summary>A wolf: prowls slowly and snarls at the character as soon as it is close, walking or not.</summary>
public sealed class WolfHandler : ThreateningAnimal
{
    public const float Speed = 0.4f;

    protected override float WalkSpeed => Speed;
    protected override bool WaitsFirst => false;
    protected override bool RoarsWhileWalking => true;

    protected override void FirstFrame() => Begin();
}
