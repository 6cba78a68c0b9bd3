/*
 * Builds the demo's screen-space layer on a canvas that the caller makes first with Build and
 * hands to the other methods. BuildPanels lays out four boards and gives each one, or the button
 * on it, an animator that goes into the director's list, from which the director later fires
 * triggers by index. Label adds captions that a script moves in LateFrame; it needs nothing from
 * the panels, so the characters demo uses it on its own canvas.
 */
using System.Numerics;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using TimberTrail.Game.Content.Ui.Icons;

namespace TimberTrail.Demos.Animation;

/// <summary>
/// The demo's screen-space layer: a row of wooden menu panels along the top, each playing one of the menus' tweens,
/// and the captions that name the creatures.
/// </summary>
public static class AnimationDemoCanvas
{
    private static readonly Vector2 PanelSize = new(270f, 124f);
    /// <summary>
    /// A step of 296 against a panel width of 270 leaves a gap of 26 between neighbours.
    /// </summary>
    private const float PanelStep = 296f, RoundButton = 56f;

    public static SceneObject Build(Scene scene) => UiFactory.Canvas(scene, "Demo canvas").Owner;

    /// <summary>The row of panels, left to right: slide in and out, a button's press, a fade, the pause button's flip.</summary>
    public static void BuildPanels(Scene scene, SceneObject canvas, AnimationDemoDirector director)
    {
        // The order in which animators join director.Panels must match the director's PanelCycles:
        // entry 0 gets "show" and "hide", entry 3 "pause" and "unpause". The slot number only
        // places the board.
        var slide = Panel(scene, canvas, 0, "Show / Hide", "slides in, slides out");
        director.Panels.Add(Animate(slide, UiControllers.Panel()));

        // No caption here, because the round button takes that space. The animator goes on the
        // button, so the board itself stays still.
        var press = Panel(scene, canvas, 1, "Press", null);
        director.Panels.Add(Animate(RoundButtonOn(scene, press, "Play", ResumeIcon.Shape).Owner, UiControllers.Press("play")));

        var fade = Panel(scene, canvas, 2, "Fade", "fades in, fades out");
        director.Panels.Add(Animate(fade, UiControllers.Fader(false)));

        var pause = Panel(scene, canvas, 3, "Pause flip", null);
        var button = RoundButtonOn(scene, pause, "Pause", PauseIcon.Shape);
        director.PauseSymbol = button.Owner.AddScript<AnimationDemoPauseSymbol>();
        // SwitchToResume writes to Glyph, so it has to be set before the first flip.
        director.PauseSymbol.Glyph = RoundIconButton.Glyph(button.Owner);
        director.Panels.Add(Animate(button.Owner, UiControllers.PauseButton()));
    }

    /// <summary>A caption kept over <paramref name="target"/>; see <see cref="AnimationDemoLabel"/>.</summary>
    public static AnimationDemoLabel Label(Scene scene, SceneObject canvas, string caption, SceneObject target, Vector3 offset, float? pinnedY = null)
    {
        var text = UiLabel.Build(scene, caption + " label", canvas, caption, 28f);
        // AnimationDemoLabel writes the screen point divided by the canvas scale as the anchored
        // position, which only fits a rect anchored at the screen's origin corner.
        text.Rect.Anchor(Vector2.Zero);
        text.Rect.Pivot = new Vector2(0.5f, 1f);
        text.Rect.Size = new Vector2(220f, 38f);
        var label = text.Owner.AddScript<AnimationDemoLabel>();
        label.Target = target;
        label.Offset = offset;
        label.PinnedY = pinnedY;
        return label;
    }

    private static SceneObject Panel(Scene scene, SceneObject canvas, int slot, string title, string? caption)
    {
        var panel = WoodenPanel.Board(scene, "Panel " + title, canvas);
        panel.Rect.Anchor(new Vector2(0.5f, 0f));
        panel.Rect.Size = PanelSize;
        // Subtracting 1.5 centres four slots: 0 to 3 land at x = -444, -148, 148 and 444. A fifth
        // panel would need another middle value.
        panel.Rect.AnchoredPosition = new Vector2((slot - 1.5f) * PanelStep, 14f);
        panel.RaycastTarget = false;
        var heading = UiLabel.Build(scene, "Title", panel.Owner, title, 32f);
        heading.Rect.Anchor(new Vector2(0.5f, 0f));
        heading.Rect.Size = new Vector2(PanelSize.X - 30f, 40f);
        heading.Rect.AnchoredPosition = new Vector2(0f, 10f);
        if (caption != null)
        {
            var line = UiLabel.Build(scene, "Caption", panel.Owner, caption, 22f);
            line.Rect.Anchor(new Vector2(0.5f, 1f));
            line.Rect.Size = new Vector2(PanelSize.X - 30f, 34f);
            line.Rect.AnchoredPosition = new Vector2(0f, -26f);
            line.OutlineWidth = 2f;
        }
        return panel.Owner;
    }

    private static Image RoundButtonOn(Scene scene, SceneObject panel, string name, Sprite icon)
    {
        var button = RoundIconButton.Build(scene, panel, name, icon, UiPalette.Orange, RoundButton, tip: null);
        button.Rect.Anchor(new Vector2(0.5f, 1f));
        button.Rect.Pivot = new Vector2(0.5f);
        // With the pivot in the middle, the centre sits 12 + 28 = 40 above the board's lower edge,
        // leaving 12 clear below the button.
        button.Rect.AnchoredPosition = new Vector2(0f, -12f - RoundButton * 0.5f);
        button.RaycastTarget = false;
        return button;
    }

    /// <summary>The element's RectTransform is the tween target the animator binds its clips to.</summary>
    private static Animator Animate(SceneObject element, AnimatorController controller) =>
        element.AddScript(UiControllers.Animate(controller));
}
