using System.Numerics;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Hud;

/// <summary>
/// The stuck runner's hint: one line on a small wooden plate hung under the timer, high in the sky and clear of the
/// runner and of the road being drawn. Not a panel: nothing dims and nothing waits for a press.
/// </summary>
public static class StuckHintPlate
{
    public const float Width = 600f, Height = 58f;

    /// <summary>Below the timer's plaque, with a little air between.</summary>
    public const float Top = 92f;

    private static readonly Sprite Board = PlankBoard.Of(16f, 5f);

    public static StuckHint Build(Scene scene, SceneObject hud)
    {
        var obj = scene.Create("StuckHint", hud);
        obj.AddScript<RectTransform>().Stretch();
        var plate = UiFactory.Image(scene, "StuckPlate", obj, Board, UiPalette.Wood);
        plate.RaycastTarget = false;
        plate.Rect.Anchor(new Vector2(0.5f, 0f));
        plate.Rect.Pivot = new Vector2(0.5f, 0f);
        plate.Rect.Size = new Vector2(Width, Height);
        plate.Rect.AnchoredPosition = new Vector2(0f, Top);
        var label = UiLabel.Build(scene, "StuckText", plate.Owner, StuckHint.Message, 30f);
        label.Rect.Stretch(6f);
        label.OutlineWidth = 3f;
        label.RaycastTarget = false;
        plate.Owner.SetActive(false);
        return obj.AddScript(new StuckHint { plate = plate.Owner });
    }
}
