using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// A deer or a rabbit on a clip player: leaves its placement's parent, walks to its spot if asked, and keeps
/// playing its attack clip for as long as the character stays close.
/// </summary>
public sealed class GroundAnimal : WalkingAnimal
{
    public const float Speed = 0.7f;

    private ClipPlayer? anim;
    private readonly StepRoutine checkPlayer;

    public GroundAnimal() => checkPlayer = new(CheckPlayer, nameof(CheckPlayer));

    protected override float WalkSpeed => Speed;

    protected override void FirstFrame()
    {
        Owner.SetParent(null);
        player = CharacterNode();
        anim = GetComponentInChildren<ClipPlayer>();
        StartRoutine(checkPlayer.Restart(FirstWait, WatchWait));
        if (!walk) return;
        anim?.SetSpeed("walk", 1f);
        anim?.Play("walk");
        StartWalking();
    }

    protected override void Arrived() => anim?.Play("idle1");

    private object? CheckPlayer()
    {
        if (walk || !PlayerClose()) return WatchWait;
        anim?.Play("attack1");
        CountThreat();
        return WatchWait;
    }
}
