using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Menu;

/// <summary>Brings a flat screen in and out with its 3D signs: "show" as they slide down, "hide" as they slide up.</summary>
public sealed class FollowSignSlide : Script
{
    public WoodUIMove? signs;
    public Animator? anim;

    private bool shown;

    protected override void LateFrame()
    {
        if (signs == null || anim == null || signs.Showing == shown) return;
        shown = signs.Showing;
        anim.SetTrigger(shown ? "show" : "hide");
    }
}
