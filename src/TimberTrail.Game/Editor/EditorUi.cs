using System.Numerics;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Editor;

/// <summary>The editor's boards are made of three things: a plate, a label and a button on a plate; each is placed from its parent's top left.</summary>
public static class EditorUi
{
    public const float TextSize = 15f;
    public static readonly Color32 Board = new(60, 40, 25, 225), Plate = new(150, 95, 50), Chosen = new(236, 160, 70), Quiet = new(200, 185, 165);
    private static readonly Sprite Rounded = RoundedPlate.Of(6f);

    public static RectTransform At(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.Anchor(anchor);
        rect.AnchoredPosition = position;
        rect.Size = size;
        return rect;
    }

    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = UiFactory.Image(parent.Scene!, name, parent, null, Board);
        At(panel.Rect, anchor, position, size);
        return panel;
    }

    public static Text Label(SceneObject parent, string name, string words, Vector2 position, Vector2 size, float textSize = TextSize, TextAlign align = TextAlign.Left)
    {
        var label = UiLabel.Build(parent.Scene!, name, parent, words, textSize, align);
        label.RaycastTarget = false;
        label.OutlineWidth = 2f;
        At(label.Rect, Vector2.Zero, position, size);
        return label;
    }

    /// <summary>A plate with words on it that calls <paramref name="press"/>; the plate is returned so it can be tinted as chosen.</summary>
    public static (Image plate, Text words) Button(SceneObject parent, string name, string words, Vector2 position, Vector2 size, Action press)
    {
        var plate = UiFactory.Image(parent.Scene!, name, parent, Rounded, Plate);
        At(plate.Rect, Vector2.Zero, position, size);
        plate.Owner.AddScript<Button>().Bind(press, "Editor." + name);
        var label = UiLabel.Build(parent.Scene!, "Words", plate.Owner, words, TextSize, TextAlign.Center);
        label.RaycastTarget = false;
        label.OutlineWidth = 2f;
        label.Rect.Stretch(2f);
        return (plate, label);
    }
}
