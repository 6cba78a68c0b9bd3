using System.Numerics;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Hud;

/// <summary>
/// The drawing lesson's pieces on the HUD: a layer over the whole screen, hidden until the lesson shows it, with the
/// trail's dots, the press ring, the hand and a line that says what the hand does. Nothing in it takes the pointer,
/// so the player draws straight through it.
/// </summary>
public static class DragHint
{
    public const int Dots = 14;
    public const string Caption = "Drag a road across the gap!";

    /// <summary>The fingertip of the hand icon, as a fraction of its box: the point that touches the path.</summary>
    private static readonly Vector2 Fingertip = new(0.48f, 0.06f);

    public static DragLesson Build(Scene scene, SceneObject hud)
    {
        var obj = scene.Create("DragLesson", hud);
        obj.AddScript<RectTransform>().Stretch();
        var root = scene.Create("DragHint", obj, active: false);
        root.AddScript<RectTransform>().Stretch();

        var dots = new RectTransform[Dots];
        for (int i = 0; i < Dots; i++) dots[i] = Piece(scene, root, "TrailDot", DotIcon.Shape, UiPalette.Cream, 22f, new Vector2(0.5f)).Rect;
        var ring = Piece(scene, root, "PressRing", RoundBadge.Shape, UiPalette.Cream.Faded(0.7f), 90f, new Vector2(0.5f));
        var hand = Piece(scene, root, "Hand", FingerIcon.Shape, UiPalette.Cream, 120f, Fingertip);
        var caption = UiLabel.Build(scene, "Caption", root, Caption, 40f);
        caption.RaycastTarget = false;
        caption.Rect.Anchor(Vector2.Zero);
        caption.Rect.Pivot = new Vector2(0.5f);
        caption.Rect.Size = new Vector2(640f, 56f);

        var lesson = obj.AddScript(new DragLesson { hint = root });
        root.AddScript(new DragHintHand { lesson = lesson, hand = hand.Rect, ring = ring.Rect, caption = caption.Rect, dots = dots });
        return lesson;
    }

    private static Image Piece(Scene scene, SceneObject parent, string name, Sprite sprite, Platform.Rendering.Color32 colour, float size, Vector2 pivot)
    {
        var image = UiFactory.Image(scene, name, parent, sprite, colour);
        image.RaycastTarget = false;
        image.Rect.Anchor(Vector2.Zero);
        image.Rect.Pivot = pivot;
        image.Rect.Size = new Vector2(size);
        return image;
    }
}
