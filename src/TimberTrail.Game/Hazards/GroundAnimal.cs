using System.Collections;
using TimberTrail.Platform.Animation;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// A deer or a rabbit on a clip player: leaves its placement's parent, walks to its spot if asked, and keeps
/// playing its attack clip for as long as the character stays close.
/// </summary>
public sealed class GroundAnimal : WalkingAnimal
{
    public const float Speed = 0.7f;

    private ClipPlayer? anim;

    protected override float WalkSpeed => Speed;

    protected override void FirstFrame()
    {
        Owner.SetParent(null);
        player = CharacterNode();
        anim = GetComponentInChildren<ClipPlayer>();
        StartRoutine(CheckPlayer());
        if (!walk) return;
        anim?.SetSpeed("walk", 1f);
        anim?.Play("walk");
        StartWalking();
    }

    protected override void Arrived() => anim?.Play("idle1");

    private IEnumerator CheckPlayer()
    {
        yield return FirstWait;
        while (true)
        {
            yield return WatchWait;
            if (walk || !PlayerClose()) continue;
            anim?.Play("attack1");
            CountThreat();
        }
    }
}
