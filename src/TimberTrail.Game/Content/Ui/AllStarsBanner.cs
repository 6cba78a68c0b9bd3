using System.Globalization;
using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// The banner the menu shows once every star of every level is earned: a red ribbon across the game's name on its sign,
/// three gold stars standing on its top edge, the words on it, and the paper bits thrown from behind it. It has a canvas of its own, over
/// the menu's screens and under the plate that says why a level could not be loaded.
/// </summary>
public static class AllStarsBanner
{
    public const int SortOrder = LevelLoadBanner.SortOrder - 1;

    /// <summary>Plain letters: the atlas holds the printable ASCII only.</summary>
    public static readonly string Words = "All " + LevelController.LastLevel.ToString(CultureInfo.InvariantCulture) + " levels - every star!";

    public static AllStarsCelebration Build(SceneObject parent)
    {
        var scene = parent.Scene!;
        var canvas = UiFactory.Canvas(scene, "All stars canvas", SortOrder);
        canvas.Owner.SetParent(parent, keepWorldPose: false);
        canvas.Owner.GetComponent<RectTransform>()!.Stretch();

        var banner = UiFactory.Element(scene, "All stars banner", canvas.Owner);
        banner.Anchor(new Vector2(0.5f, 0f));
        banner.Size = new Vector2(820f, 130f);
        banner.AnchoredPosition = new Vector2(0f, 150f);
        var ribbon = UiFactory.Image(scene, "Ribbon", banner.Owner, RoundedPlate.Of(30f, 7f), UiPalette.Red);
        ribbon.RaycastTarget = false;
        ribbon.Rect.Stretch();
        for (int i = 0; i < 3; i++)
        {
            var star = UiFactory.Image(scene, "Star" + (i + 1), banner.Owner, StarFullIcon.Shape, UiPalette.Gold);
            star.RaycastTarget = false;
            star.Rect.Anchor(new Vector2(0.5f, 0f));
            star.Rect.Pivot = new Vector2(0.5f);
            // The middle star stands higher and bigger, as on the level completed board.
            star.Rect.Size = new Vector2(i == 1 ? 96f : 72f);
            star.Rect.AnchoredPosition = new Vector2((i - 1) * 88f, i == 1 ? -10f : 0f);
            star.Rect.Rotation = (i - 1) * 12f;
        }
        var words = UiLabel.Build(scene, "Words", banner.Owner, Words, 46f);
        words.RaycastTarget = false;
        words.Rect.Anchor(new Vector2(0.5f, 1f));
        words.Rect.Size = new Vector2(780f, 64f);
        words.Rect.AnchoredPosition = new Vector2(0f, -14f);

        var confetti = LevelCompletedPanelBuilder.Confetti(scene, banner.Owner);
        confetti.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 40f);
        return canvas.Owner.AddScript(new AllStarsCelebration { banner = banner, confetti = confetti });
    }
}
