/*
 * Builds the quit question as a tree of root, dimming layer and board, and returns the dialog
 * script that drives it. The script sits on the root while only the layer below it is switched
 * off, so the script's own object stays active when the question is hidden. Both buttons are made
 * before the dialog, which holds them, and are bound to its methods afterwards.
 */
using TimberTrail.Game.Content.Ui.Icons;
using System.Numerics;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>The question before quitting: a dimmed screen that catches every press, and a board with "Stay" and "Quit".</summary>
public static class QuitDialogBuilder
{
    public static QuitDialog Build(SceneObject parent)
    {
        var scene = parent.Scene!;
        var root = UiFactory.Element(scene, "QuitDialog", parent).Stretch().Owner;
        var layer = UiFactory.Image(scene, "Dim", root, null, UiPalette.Outline.WithAlpha(140));
        layer.Rect.Stretch();
        layer.Owner.SetActive(false);

        var board = WoodenPanel.Board(scene, "QuitBoard", layer.Owner);
        board.Rect.Size = new Vector2(560, 300);
        var anim = board.Owner.AddScript(UiControllers.Animate(UiControllers.Panel()));
        var question = MenuButtons.Title(board.Owner, "Question", "Leave the forest?", 50f, new Vector2(0, -70), new Vector2(500, 70));
        question.Rect.AnchoredPosition = new Vector2(0, -70);
        var (stay, _) = MenuButtons.Round(board.Owner, "Stay", ResumeIcon.Shape, UiPalette.Green, 100f, new Vector2(-110, 40), caption: "Stay");
        var (leave, _) = MenuButtons.Round(board.Owner, "Quit", PowerIcon.Shape, UiPalette.Red, 100f, new Vector2(110, 40), caption: "Quit");

        // The stay button doubles as the escape button, so the script's escape choice is the one
        // that keeps the game open.
        var dialog = root.AddScript(new QuitDialog { layer = layer.Owner, board = anim, buttons = [stay, leave], escapeButton = stay });
        stay.Bind(dialog.Close);
        leave.Bind(dialog.Confirm);
        return dialog;
    }
}
