using TimberTrail.Platform.Rendering;
using System.Numerics;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>The menus' pressable pieces: round icon buttons with an optional caption below, and captions on wooden plates.</summary>
public static class MenuButtons
{
    public const float CaptionGap = 8f;

    /// <summary>
    /// A round button at <paramref name="at"/> (from its parent's centre, y down), pressable, with its animator when a
    /// controller is given. A <paramref name="caption"/> is always shown under it; without one, <paramref name="tip"/>
    /// shows there on hover and focus.
    /// </summary>
    public static (Button button, Animator? anim) Round(SceneObject parent, string name, Sprite icon, Color32 colour, float diameter, Vector2 at,
        AnimatorController? controller = null, string? caption = null, string? tip = null)
    {
        var scene = parent.Scene!;
        var image = RoundIconButton.Build(scene, parent, name, icon, colour, diameter, caption == null ? tip : null);
        image.Rect.AnchoredPosition = at;
        var button = image.Owner.AddScript<Button>();
        var anim = controller != null ? image.Owner.AddScript(UiControllers.Animate(controller)) : null;
        if (caption != null)
        {
            var label = UiLabel.Build(scene, "Caption", image.Owner, caption, 30f);
            label.RaycastTarget = false;
            label.Rect.Anchor(new Vector2(0.5f, 1f));
            label.Rect.Pivot = new Vector2(0.5f, 0f);
            label.Rect.Size = new Vector2(diameter + 120f, 40f);
            label.Rect.AnchoredPosition = new Vector2(0f, CaptionGap);
        }
        return (button, anim);
    }

    /// <summary>The keyboard's glowing gold frame, breathing, switched off until the first arrow; whoever moves the focus lays it round the button.</summary>
    public static RectTransform FocusFrame(SceneObject parent)
    {
        var frame = UiFactory.Image(parent.Scene!, "FocusFrame", parent, Panels.FocusFrame.Of(30f, 6f), UiPalette.Gold);
        frame.RaycastTarget = false;
        frame.Rect.Anchor(Vector2.Zero);
        frame.Rect.Pivot = new Vector2(0.5f);
        frame.Owner.AddScript<FocusPulse>();
        frame.Owner.SetActive(false);
        return frame.Rect;
    }

    /// <summary>Cream text with the dark outline, on nothing: the board behind it is the 3D sign.</summary>
    public static Text Title(SceneObject parent, string name, string value, float size, Vector2 at, Vector2 box)
    {
        var label = UiLabel.Build(parent.Scene!, name, parent, value, size);
        label.OutlineWidth = size * 0.06f;
        label.RaycastTarget = false;
        label.Rect.Size = box;
        label.Rect.AnchoredPosition = at;
        return label;
    }

    /// <summary>An empty box the 3D sign lines up behind.</summary>
    public static RectTransform Spot(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var spot = UiFactory.Element(parent.Scene!, name, parent);
        spot.Size = size;
        spot.AnchoredPosition = at;
        return spot;
    }

    /// <summary>A group that slides in on "show" and out on "hide", filling its parent.</summary>
    public static (SceneObject group, Animator anim) Group(SceneObject parent, string name, Vector2? anchor = null, AnimatorController? controller = null, Script? before = null)
    {
        var rect = UiFactory.Element(parent.Scene!, name, parent);
        // Scripts the animation's events call are in place before the animator looks for them.
        if (before != null) rect.Owner.AddScript(before);
        if (anchor is Vector2 a)
        {
            rect.Anchor(a);
            rect.Size = Vector2.Zero;
        }
        else rect.Stretch();
        var anim = rect.Owner.AddScript(UiControllers.Animate(controller ?? UiControllers.Panel()));
        return (rect.Owner, anim);
    }
}
