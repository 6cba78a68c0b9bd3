using System.Numerics;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// The pieces every in-level panel is made of: a root over the whole screen, a darkening layer that also keeps
/// presses off the level, a wooden board with its title that slides in, and round buttons that pulse on "play".
/// </summary>
public static class PanelParts
{
    public const float ButtonDiameter = 108f;
    public const float MainButtonDiameter = 128f;

    /// <summary>From one button's centre to the next in a panel's row; a row of four stands closer.</summary>
    public const float RowSpacing = 170f;
    public const float FourSpacing = 150f;

    public const string RestartTip = "Restart";
    public const string RestartAtMiddleTip = "Restart from the flag";
    public const string MenuTip = "Menu";
    public const string ResumeTip = "Resume";
    public const string NextTip = "Next level";
    public static readonly Color32 Shade = UiPalette.Outline.WithAlpha(158);

    public static SceneObject Root(Scene scene, SceneObject parent, string name)
    {
        var root = UiFactory.Element(scene, name, parent);
        root.Stretch();
        return root.Owner;
    }

    /// <summary>Opaque at once for the end-of-run panels, fading in and out for the pause.</summary>
    public static SceneObject DarkLayer(Scene scene, SceneObject parent, bool startOpaque)
    {
        var dark = UiFactory.Image(scene, "DarkScreen", parent, null, Shade);
        dark.Rect.Stretch(-400f);
        dark.Owner.AddScript(UiControllers.Animate(UiControllers.Fader(startOpaque)));
        return dark.Owner;
    }

    /// <summary>The board that carries a panel's content, with its title along the top; the animator is the caller's.</summary>
    public static Image Board(Scene scene, SceneObject parent, string name, string title, Vector2 size, float centreY = 0f)
    {
        var board = WoodenPanel.Board(scene, name, parent);
        board.Rect.Size = size;
        board.Rect.AnchoredPosition = new Vector2(0f, centreY);
        var caption = UiLabel.Build(scene, "Title", board.Owner, title, 60f);
        caption.OutlineWidth = 4f;
        caption.RaycastTarget = false;
        caption.Rect.Anchor(new Vector2(0.5f, 0f));
        caption.Rect.Pivot = new Vector2(0.5f, 0f);
        caption.Rect.Size = new Vector2(size.X - 80f, 80f);
        caption.Rect.AnchoredPosition = new Vector2(0f, 26f);
        return board;
    }

    /// <summary>A round button at <paramref name="position"/> (from its parent's centre) bound to <paramref name="press"/>, saying <paramref name="tip"/> on hover.</summary>
    public static SceneObject Button(Scene scene, SceneObject parent, string name, Sprite icon, Color32 colour, float diameter, Vector2 position, Action press, string tip)
    {
        var image = RoundIconButton.Build(scene, parent, name, icon, colour, diameter, tip);
        image.Rect.AnchoredPosition = position;
        image.Owner.AddScript<Button>().Bind(press);
        return image.Owner;
    }

    /// <summary>The press pulse: the object's animator answers "play".</summary>
    public static Animator Pulse(SceneObject pressed) => pressed.AddScript(UiControllers.Animate(UiControllers.Press(LevelChoices.PressTrigger)));

    /// <summary>
    /// The row of the pause and game over boards at height <paramref name="y"/>: restart and restart from the flag side
    /// by side, which pulse together as one pair, and home. The big green button is what the panel is for: resume
    /// on the pause board (<paramref name="resume"/> leads the row), restart on the game over board.
    /// </summary>
    public static (Animator restarts, Animator home) RestartRow(Scene scene, SceneObject board, float y, Action restart, Action restartAtMiddle, Action menu,
        Action? resume = null)
    {
        bool four = resume != null;
        float step = four ? FourSpacing : RowSpacing;
        float first = four ? -1.5f * step : -step;
        if (resume != null)
            Button(scene, board, "Resume", ResumeIcon.Shape, UiPalette.Green, MainButtonDiameter, new Vector2(first, y), resume, ResumeTip);
        float restartX = four ? first + step : first;
        var pair = UiFactory.Element(scene, "Restarts", board);
        pair.Size = new Vector2(step + MainButtonDiameter, MainButtonDiameter);
        pair.AnchoredPosition = new Vector2(restartX + step * 0.5f, y);
        Button(scene, pair.Owner, "Restart", RestartIcon.Shape, four ? UiPalette.Orange : UiPalette.Green, four ? ButtonDiameter : MainButtonDiameter,
            new Vector2(-step * 0.5f, 0f), restart, RestartTip);
        Button(scene, pair.Owner, "RestartAtMiddle", RestartFromMiddleIcon.Shape, UiPalette.Orange, ButtonDiameter, new Vector2(step * 0.5f, 0f), restartAtMiddle, RestartAtMiddleTip);
        var home = Button(scene, board, "Menu", HomeIcon.Shape, UiPalette.Orange, ButtonDiameter, new Vector2(restartX + 2f * step, y), menu, MenuTip);
        return (Pulse(pair.Owner), Pulse(home));
    }
}
