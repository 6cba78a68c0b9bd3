using TimberTrail.Platform.Animation;

namespace TimberTrail.Game.Content.UiAnimations;

/// <summary>The main menu's group: a panel's "show" and "hide" that also call out as they start, so the 3D signs move with it.</summary>
public static class MenuControllers
{
    public static AnimatorController SignedPanel(string onShow, string onHide) => new("SignedPanel", "hidden",
        [
            new AnimatorState("hidden", UiTweens.Hidden()), new AnimatorState("shown", UiTweens.Shown()),
            new AnimatorState("show", UiTweens.Show().WithEvent(0f, onShow)), new AnimatorState("hide", UiTweens.Hide().WithEvent(0f, onHide)),
        ],
        [
            new AnimatorTransition(null, "show", 0f) { Trigger = "show" },
            new AnimatorTransition(null, "hide", 0f) { Trigger = "hide" },
            new AnimatorTransition("show", "shown", 0f),
            new AnimatorTransition("hide", "hidden", 0f),
        ]);
}
