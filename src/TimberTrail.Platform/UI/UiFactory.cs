/*
 * Builds UI elements as scene objects that carry a RectTransform before any graphic is added,
 * because Graphic.Rect throws without one on the same object. Image and Label both go through
 * Element; layout stays at the RectTransform defaults, a centred 100×100 box, until the caller
 * changes it.
 */
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>Shorthands for building UI trees in code: every element is a scene object with a RectTransform.</summary>
public static class UiFactory
{
    public static Canvas Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var obj = scene.Create(name);
        obj.AddScript<RectTransform>();
        var canvas = obj.AddScript<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static RectTransform Element(Scene scene, string name, SceneObject parent, bool active = true) =>
        scene.Create(name, parent, active).AddScript<RectTransform>();

    public static Image Image(Scene scene, string name, SceneObject parent, Sprite? sprite, Color32 color)
    {
        var image = Element(scene, name, parent).Owner.AddScript<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Text turns its RaycastTarget off when constructed, so a label lets presses through to the
    /// graphic beneath, while an Image catches them.
    /// </summary>
    public static Text Label(Scene scene, string name, SceneObject parent, string value, float fontSize, TextAlign align = TextAlign.Center)
    {
        var text = Element(scene, name, parent).Owner.AddScript<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Align = align;
        return text;
    }
}
