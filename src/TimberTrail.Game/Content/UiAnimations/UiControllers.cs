using TimberTrail.Platform.Animation;

namespace TimberTrail.Game.Content.UiAnimations;

/// <summary>
/// The state machines of the menus' elements, each named after the triggers it answers. They all belong on
/// animators in real-time mode (<see cref="Animate"/> does that), so menus move while the game is paused.
/// </summary>
public static class UiControllers
{
    /// <summary>The child of the level completed panel that holds its buttons.</summary>
    public const string LevelCompletedButtons = "Buttons";

    /// <summary>Panels, page buttons and titles: "show" and "hide", from wherever they are; hidden at first unless <paramref name="startShown"/>.</summary>
    public static AnimatorController Panel(bool startShown = false) => new("Panel", startShown ? "shown" : "hidden",
        [
            State(UiTweens.Hidden()), State(UiTweens.Shown()), State(UiTweens.Show()), State(UiTweens.Hide()),
        ],
        [
            new AnimatorTransition(null, "show", 0f) { Trigger = "show" },
            new AnimatorTransition(null, "hide", 0f) { Trigger = "hide" },
            new AnimatorTransition("show", "shown", 0f),
            new AnimatorTransition("hide", "hidden", 0f),
        ]);

    /// <summary>A button's press pulse on <paramref name="trigger"/> ("play", "clicked" or "push").</summary>
    public static AnimatorController Press(string trigger) => new("Press " + trigger, "shown",
        [State(UiTweens.Shown()), State(UiTweens.Press(trigger))],
        [
            new AnimatorTransition(null, trigger, 0f) { Trigger = trigger },
            new AnimatorTransition(trigger, "shown", 0f),
        ]);

    /// <summary>Full-screen layers: "fadein" to black (or dark), "fadeout" to clear.</summary>
    public static AnimatorController Fader(bool startOpaque) => new("Fader", startOpaque ? "opaque" : "clear",
        [State(UiTweens.Opaque()), State(UiTweens.Clear()), State(UiTweens.FadeIn()), State(UiTweens.FadeOut())],
        [
            new AnimatorTransition(null, "fadein", 0f) { Trigger = "fadein" },
            new AnimatorTransition(null, "fadeout", 0f) { Trigger = "fadeout" },
            new AnimatorTransition("fadein", "opaque", 0f),
            new AnimatorTransition("fadeout", "clear", 0f),
        ]);

    /// <summary>The pause button: "pause" and "unpause" flip it and swap its symbol halfway (SwitchToResume); "hide" shrinks it away.</summary>
    public static AnimatorController PauseButton() => new("PauseButton", "shown",
        [
            State(UiTweens.Shown()), State(UiTweens.Gone()),
            State(UiTweens.Flip("pause", "SwitchToResume")), State(UiTweens.Flip("unpause", "SwitchToResume")), State(UiTweens.Vanish()),
        ],
        [
            new AnimatorTransition(null, "pause", 0f) { Trigger = "pause" },
            new AnimatorTransition(null, "unpause", 0f) { Trigger = "unpause" },
            new AnimatorTransition(null, "hide", 0f) { Trigger = "hide" },
            new AnimatorTransition("pause", "shown", 0f),
            new AnimatorTransition("unpause", "shown", 0f),
            new AnimatorTransition("hide", "gone", 0f),
        ]);

    /// <summary>
    /// A button that turns over on "rotate": the music and sound switches pass their flip operation (SetMusic,
    /// SetSounds) to be called in the middle of the turn; the character select's OK button passes none.
    /// </summary>
    public static AnimatorController Rotate(string? flipMethod) => new("Rotate", "shown",
        [State(UiTweens.Shown()), State(UiTweens.Flip("rotate", flipMethod, 0.4f))],
        [
            new AnimatorTransition(null, "rotate", 0f) { Trigger = "rotate" },
            new AnimatorTransition("rotate", "shown", 0f),
        ]);

    /// <summary>A star of the level completed panel: "show" pops it in and calls Activate, MoveToLocation and PlaySoundEffect (and Celebrate for the last).</summary>
    public static AnimatorController Star(bool celebrates = false) => new("Star", "gone",
        [State(UiTweens.Gone()), State(UiTweens.Shown()), State(UiTweens.StarShow(celebrates))],
        [
            new AnimatorTransition(null, "show", 0f) { Trigger = "show" },
            new AnimatorTransition("show", "shown", 0f),
        ]);

    /// <summary>The level completed panel: "show1" brings the panel, "show2" then its buttons (the child <see cref="LevelCompletedButtons"/>).</summary>
    public static AnimatorController LevelCompleted()
    {
        var waiting = UiTweens.ButtonsWaiting(LevelCompletedButtons);
        var buttonsIn = new TweenClip("in", true, new TweenKey(0f), new TweenKey(0.1f)) { Target = LevelCompletedButtons };
        return new AnimatorController("LevelCompleted", "hidden",
            [
                State(new CompositeClip("hidden", true, UiTweens.Hidden(), waiting)),
                State(new CompositeClip("show1", false, UiTweens.Show1(), waiting)),
                State(new CompositeClip("show2", false, UiTweens.Shown(), UiTweens.Show2(LevelCompletedButtons))),
                State(new CompositeClip("shown", true, UiTweens.Shown(), buttonsIn)),
            ],
            [
                new AnimatorTransition(null, "show1", 0f) { Trigger = "show1" },
                new AnimatorTransition(null, "show2", 0f) { Trigger = "show2" },
                new AnimatorTransition("show2", "shown", 0f),
            ]);
    }

    /// <summary>An animator for a menu element, on real time.</summary>
    public static Animator Animate(AnimatorController controller) => new() { Controller = controller, UpdateMode = AnimationUpdateMode.RealTime };

    private static AnimatorState State(AnimationClip clip) => new(clip.Name, clip);
}
