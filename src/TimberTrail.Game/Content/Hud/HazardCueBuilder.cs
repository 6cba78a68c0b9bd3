/*
 * Builds a fixed set of hidden warning rings once, so that showing a cue needs no new objects.
 * Build nests a badge and its mark in each ring, then hands the rings' rects to the HazardCues
 * script on their shared layer.
 */
using System.Numerics;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Hud;

/// <summary>The hazard cues' pool under the HUD: rings with a red "!" badge at their upper right, laid out from the top left of the screen.</summary>
public static class HazardCueBuilder
{
    public const int Pool = 6;
    public const float RingSize = 150f, BadgeSize = 50f;

    public static HazardCues Build(Scene scene, SceneObject hud)
    {
        var layer = UiFactory.Element(scene, "HazardCues", hud).Stretch();
        var cues = new RectTransform[Pool];
        for (int i = 0; i < Pool; i++)
        {
            var ring = UiFactory.Image(scene, "Cue" + (i + 1), layer.Owner, CueRing.Shape, UiPalette.Cream);
            ring.Rect.Anchor(Vector2.Zero);
            // With the pivot at the centre, a cue's position places the middle of its ring.
            ring.Rect.Pivot = new Vector2(0.5f);
            ring.Rect.Size = new Vector2(RingSize);
            ring.RaycastTarget = false;
            var badge = UiFactory.Image(scene, "Badge", ring.Owner, RoundBadge.Shape, UiPalette.Red);
            // On the 150-unit ring this centres the badge at (127.5, 22.5), so its 50-unit box
            // overhangs the top and right edges by 2.5.
            badge.Rect.Anchor(new Vector2(0.85f, 0.15f));
            badge.Rect.Pivot = new Vector2(0.5f);
            badge.Rect.Size = new Vector2(BadgeSize);
            badge.RaycastTarget = false;
            var mark = UiLabel.Build(scene, "Mark", badge.Owner, "!", 40f);
            mark.Rect.Stretch();
            mark.RaycastTarget = false;
            // Switching off the ring hides its badge and mark too, while the script's own layer
            // stays on.
            ring.Owner.SetActive(false);
            cues[i] = ring.Rect;
        }
        return layer.Owner.AddScript(new HazardCues { cues = cues });
    }
}
