using System.Numerics;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Shows on the menu why a level could not be loaded, over everything else, until the next level loads. It builds
/// its own canvas, so it works under any UI root.
/// </summary>
public sealed class LevelLoadBanner : Script
{
    public const int SortOrder = 100;

    public Text? Label { get; private set; }

    protected override void Created()
    {
        if (!LevelLoadReport.HasFailure) return;
        var scene = Scene!;
        var canvas = UiFactory.Canvas(scene, "Level error canvas", SortOrder);
        canvas.Owner.SetParent(Owner, keepWorldPose: false);
        canvas.Owner.GetComponent<RectTransform>()!.Stretch();
        var panel = UiFactory.Image(scene, "Level error", canvas.Owner, null, UiPalette.Outline.WithAlpha(220)).Owner.GetComponent<RectTransform>()!;
        panel.AnchorMin = new Vector2(0.05f, 0.02f);
        panel.AnchorMax = new Vector2(0.95f, 0.3f);
        panel.Size = Vector2.Zero;
        Label = UiLabel.Build(scene, "Level error text", panel.Owner, LevelLoadReport.ScreenText(), 18f, TextAlign.TopLeft);
        Label.Owner.GetComponent<RectTransform>()!.Stretch(12f);
    }
}
