using System.Numerics;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// The pause button in the top right corner: a round face that flips between the pause and the resume symbol,
/// and a pressable area of its own, which the game over panel takes away at once while the face shrinks after.
/// </summary>
public static class PauseButtonBuilder
{
    public const float Diameter = 96f;

    public static (PauseButton face, Button press) Build(Scene scene, SceneObject parent)
    {
        var face = RoundIconButton.Build(scene, parent, "PauseButton", PauseIcon.Shape, UiPalette.Orange, Diameter, PauseButton.PauseTip);
        face.Rect.Anchor(new Vector2(1f, 0f));
        face.Rect.AnchoredPosition = new Vector2(-24f, 20f);
        var pauseSymbol = RoundIconButton.Glyph(face.Owner);
        var resumeSymbol = UiFactory.Image(scene, "ResumeIcon", face.Owner, ResumeIcon.Shape, UiPalette.Cream);
        resumeSymbol.Rect.Stretch(Diameter * 0.2f);
        resumeSymbol.RaycastTarget = false;
        resumeSymbol.Owner.SetActive(false);

        var area = UiFactory.Image(scene, "PauseButtonUI", face.Owner, null, Color32.Clear);
        area.Rect.Stretch();
        var press = area.Owner.AddScript<Button>();
        RoundIconButton.TipOf(face.Owner)!.button = press;

        face.Owner.AddScript(UiControllers.Animate(UiControllers.PauseButton()));
        var script = face.Owner.AddScript(new PauseButton { pauseGO = pauseSymbol.Owner, resumeGO = resumeSymbol.Owner });
        return (script, press);
    }
}
